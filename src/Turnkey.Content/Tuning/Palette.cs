using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Tuning;

/// <summary>
/// Every colour of the game's world, by name. Meshes take their vertex colours from here and nowhere else,
/// so a change of mood is a change in this one file.
/// </summary>
public static class Palette
{
    // Walls: pale warm concrete above the band, a shade deeper below it.
    public static readonly Color32 Concrete = Color32.Hex("#E9DCC6");
    public static readonly Color32 ConcreteDado = Color32.Hex("#D6C6AC");
    public static readonly Color32 Coping = Color32.Hex("#B9AE9E");

    // Bands at hip height: each names its room.
    public static readonly Color32 CellsBand = Color32.Hex("#3A78D4");
    public static readonly Color32 KitchenBand = Color32.Hex("#19A39A");
    public static readonly Color32 RegistryBand = Color32.Hex("#D6A01C");
    public static readonly Color32 SecurityBand = Color32.Hex("#D63C35");
    public static readonly Color32 PenBand = Color32.Hex("#A07E63");
    public static readonly Color32 ExitBand = Color32.Hex("#5E7485");
    public static readonly Color32 WorkshopBand = Color32.Hex("#E8792C");
    public static readonly Color32 BarBand = Color32.Hex("#8E4FC2");
    public static readonly Color32 ChurchBand = Color32.Hex("#F3E0A6");
    public static readonly Color32 FightClubBand = Color32.Hex("#C42A5E");
    public static readonly Color32 CasinoBand = Color32.Hex("#23874A");

    // Indoor floors: two tones of each floor's tiles, planks or carpet.
    public static readonly Color32 HallTileLight = Color32.Hex("#D9D0BF");
    public static readonly Color32 HallTileDark = Color32.Hex("#CCC1AC");
    public static readonly Color32 KitchenTileLight = Color32.Hex("#DCDACB");
    public static readonly Color32 KitchenTileDark = Color32.Hex("#C4D3C8");
    public static readonly Color32 PenFloorLight = Color32.Hex("#C2BAA9");
    public static readonly Color32 PenFloorDark = Color32.Hex("#B6AE9C");
    public static readonly Color32 WorkshopFloorLight = Color32.Hex("#BDB4A3");
    public static readonly Color32 WorkshopFloorDark = Color32.Hex("#B1A894");
    public static readonly Color32 BarFloorLight = Color32.Hex("#B07A4C");
    public static readonly Color32 BarFloorDark = Color32.Hex("#9E6B40");
    public static readonly Color32 ChurchFloorLight = Color32.Hex("#DCCFB3");
    public static readonly Color32 ChurchFloorDark = Color32.Hex("#C9BA9A");
    public static readonly Color32 FightClubFloorLight = Color32.Hex("#5C6272");
    public static readonly Color32 FightClubFloorDark = Color32.Hex("#50566A");
    public static readonly Color32 CasinoFloorLight = Color32.Hex("#962F39");
    public static readonly Color32 CasinoFloorDark = Color32.Hex("#84262F");

    // The yard and the grounds outside.
    public static readonly Color32 YardAsphalt = Color32.Hex("#7A7C80");
    public static readonly Color32 YardVerge = Color32.Hex("#6DBA48");
    public static readonly Color32 Grass = Color32.Hex("#8CC266");
    public static readonly Color32 CourtLine = Color32.Hex("#F5F2E8");
    public static readonly Color32 WalkwayPaint = Color32.Hex("#EBC43B");
    public static readonly Color32 BasketballCourtPaint = Color32.Hex("#C86B42");
    public static readonly Color32 BoxingCourtPaint = Color32.Hex("#4A7FBF");
    public static readonly Color32 BarbellCourtPaint = Color32.Hex("#4E9A68");
    public static readonly Color32 BarsCourtPaint = Color32.Hex("#B8914F");

    // Steel.
    public static readonly Color32 FenceSteel = Color32.Hex("#A3AFBB");
    public static readonly Color32 FencePost = Color32.Hex("#6F7C8A");
    public static readonly Color32 BarsSteel = Color32.Hex("#56616F");
    public static readonly Color32 GatePost = Color32.Hex("#434C58");

    // Doors and their frames.
    public static readonly Color32 DoorFrame = Color32.Hex("#2F5D8A");
    public static readonly Color32 ExitDoorFrame = Color32.Hex("#3E8E57");
    public static readonly Color32 DoorLeaf = Color32.Hex("#4F7FB3");
    public static readonly Color32 StreetDoorLeaf = Color32.Hex("#5FA86E");

    // Windows.
    public static readonly Color32 WindowGlass = Color32.Hex("#9FD0EE");
    public static readonly Color32 WindowFrame = Color32.Hex("#59687A");

    // The kitchen's serving counter.
    public static readonly Color32 CounterBody = Color32.Hex("#5DBDB2");
    public static readonly Color32 CounterTop = Color32.Hex("#C9D1D8");

    // The sky of a bright mid-morning, and the light it gives.
    public static readonly Color32 MorningSkyTop = Color32.Hex("#3F8EE6");
    public static readonly Color32 MorningSkyHorizon = Color32.Hex("#BFE0F7");
    public static readonly Color32 MorningSkyGround = Color32.Hex("#9DB58E");
    public static readonly Color32 MorningSun = Color32.Hex("#FFF3DC");
    public static readonly Color32 MorningAmbient = Color32.Hex("#A3A9BA");
    public static readonly Color32 MorningFog = Color32.Hex("#CFE5F5");
}
