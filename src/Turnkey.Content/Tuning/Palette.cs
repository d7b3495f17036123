/*
 * Holds the world's colours as read-only Color32 values, parsed by Color32.Hex from red-green-blue
 * strings when the class is initialised. No entry refers to another, so two that share a value,
 * such as SecurityBand and LeverKnob, stay equal only if both are edited. Many belong to families:
 * light and dark floor tones, a door's frame and leaf, or the same six sky and light roles at four
 * times of day. What matters in a family is the distance between its members, so a change to one
 * usually means checking the rest.
 */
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
    /// <summary>
    /// This is Concrete less 19, 22 and 26 (233, 220, 198 down to 214, 198, 172). Blue falls most,
    /// so the lower wall looks warmer as well as darker.
    /// </summary>
    public static readonly Color32 ConcreteDado = Color32.Hex("#D6C6AC");
    /// <summary>
    /// Darker than both wall tones at 185, 174, 158, which keeps the wall's top edge distinct from
    /// its faces.
    /// </summary>
    public static readonly Color32 Coping = Color32.Hex("#B9AE9E");

    // Bands at hip height: each names its room.
    public static readonly Color32 CellsBand = Color32.Hex("#3A78D4");
    /// <summary>
    /// StoolSeat is nearly this teal, 31, 168, 158 against 25, 163, 154, so shifting the band alone
    /// parts the two.
    /// </summary>
    public static readonly Color32 KitchenBand = Color32.Hex("#19A39A");
    public static readonly Color32 RegistryBand = Color32.Hex("#D6A01C");
    /// <summary>
    /// LeverKnob repeats this value as its own literal; recolouring the band leaves the gates lever
    /// as it was.
    /// </summary>
    public static readonly Color32 SecurityBand = Color32.Hex("#D63C35");
    public static readonly Color32 PenBand = Color32.Hex("#A07E63");
    public static readonly Color32 ExitBand = Color32.Hex("#5E7485");
    public static readonly Color32 WorkshopBand = Color32.Hex("#E8792C");
    public static readonly Color32 BarBand = Color32.Hex("#8E4FC2");
    /// <summary>
    /// The palest of the bands. SignWords differs from it by just 8, 24 and 74, against 193, 128
    /// and 28 on CellsBand, so white words read well on the deep bands and poorly on this one.
    /// </summary>
    public static readonly Color32 ChurchBand = Color32.Hex("#F3E0A6");
    public static readonly Color32 FightClubBand = Color32.Hex("#C42A5E");
    public static readonly Color32 CasinoBand = Color32.Hex("#23874A");

    // Name plates over the doors: the yard's own plate, and the white of words on deep plates.
    public static readonly Color32 YardSign = Color32.Hex("#4F9A3A");
    public static readonly Color32 SignWords = Color32.Hex("#FBF8F0");

    // Boards on the walls: the security room's camera screens and the registry's notices.
    public static readonly Color32 MonitorSky = Color32.Hex("#8CC8EC");
    /// <summary>
    /// The camera pictures have their own green, 143, 208, 138 against 140, 194, 102 for Grass, so
    /// changing the grounds does not change the screens.
    /// </summary>
    public static readonly Color32 MonitorGrass = Color32.Hex("#8FD08A");
    public static readonly Color32 MonitorHall = Color32.Hex("#D9E6EE");
    public static readonly Color32 MonitorFloor = Color32.Hex("#A9B8C6");
    public static readonly Color32 Cork = Color32.Hex("#C89A62");
    public static readonly Color32 NoticeYellow = Color32.Hex("#F6DC6A");
    public static readonly Color32 NoticeBlue = Color32.Hex("#9CC6EE");
    public static readonly Color32 Chalkboard = Color32.Hex("#2F3B36");

    // Indoor floors: two tones of each floor's tiles, planks or carpet.
    public static readonly Color32 HallTileLight = Color32.Hex("#D9D0BF");
    /// <summary>
    /// The step between the two tones sets how strongly a floor's pattern shows. Here it is 13, 15
    /// and 19; a wider step makes a busier floor, and equal values would make the pattern vanish.
    /// </summary>
    public static readonly Color32 HallTileDark = Color32.Hex("#CCC1AC");
    public static readonly Color32 KitchenTileLight = Color32.Hex("#DCDACB");
    /// <summary>
    /// More than a darker tile: red drops by 24 but green by 7 and blue by 3, so this tone leans to
    /// green beside the cream one.
    /// </summary>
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
    /// <summary>
    /// Blue drops by 8 where red and green drop by 12, so the dark tone is also slightly bluer.
    /// FightRingCanvas is darker than both, which sets the ring off from the floor.
    /// </summary>
    public static readonly Color32 FightClubFloorDark = Color32.Hex("#50566A");
    public static readonly Color32 CasinoFloorLight = Color32.Hex("#962F39");
    /// <summary>
    /// Red loses 18 and green 9, since red starts so much higher; taking the same amount from both
    /// would make the dark tone a harsher red.
    /// </summary>
    public static readonly Color32 CasinoFloorDark = Color32.Hex("#84262F");

    // The yard and the grounds outside.
    public static readonly Color32 YardAsphalt = Color32.Hex("#7A7C80");
    /// <summary>
    /// YardAsphalt is the middle of three tones. This one adds 8 to red and 7 to green but takes 1
    /// from blue, turning the cool grey faintly warm.
    /// </summary>
    public static readonly Color32 YardAsphaltWorn = Color32.Hex("#82837F");
    /// <summary>
    /// The step down from YardAsphalt, by 8, 7 and 5. Steps this small vary the ground without
    /// looking like painted marks.
    /// </summary>
    public static readonly Color32 YardAsphaltPatched = Color32.Hex("#72757B");
    public static readonly Color32 YardVerge = Color32.Hex("#6DBA48");
    /// <summary>
    /// Paler than YardVerge, 140, 194, 102 against 109, 186, 72, so the two greens can be told
    /// apart.
    /// </summary>
    public static readonly Color32 Grass = Color32.Hex("#8CC266");
    public static readonly Color32 CourtLine = Color32.Hex("#F5F2E8");
    public static readonly Color32 WalkwayPaint = Color32.Hex("#EBC43B");
    public static readonly Color32 BasketballCourtPaint = Color32.Hex("#C86B42");
    /// <summary>
    /// RingCanvas has the same value, so the ring matches its court; change both to keep that.
    /// </summary>
    public static readonly Color32 BoxingCourtPaint = Color32.Hex("#4A7FBF");
    public static readonly Color32 BarbellCourtPaint = Color32.Hex("#4E9A68");
    public static readonly Color32 BarsCourtPaint = Color32.Hex("#B8914F");

    // Steel.
    public static readonly Color32 FenceSteel = Color32.Hex("#A3AFBB");
    public static readonly Color32 FencePost = Color32.Hex("#6F7C8A");
    public static readonly Color32 BarsSteel = Color32.Hex("#56616F");
    /// <summary>
    /// The steels darken in the order listed, with red at 163, 111, 86 and 67. Blue is the highest
    /// channel in all four, a cool cast against the warm concrete.
    /// </summary>
    public static readonly Color32 GatePost = Color32.Hex("#434C58");

    // Doors and their frames.
    public static readonly Color32 DoorFrame = Color32.Hex("#2F5D8A");
    /// <summary>
    /// Goes with StreetDoorLeaf as a green pair, as DoorFrame goes with DoorLeaf in blue. The frame
    /// is the darker half of both pairs.
    /// </summary>
    public static readonly Color32 ExitDoorFrame = Color32.Hex("#3E8E57");
    public static readonly Color32 DoorLeaf = Color32.Hex("#4F7FB3");
    public static readonly Color32 StreetDoorLeaf = Color32.Hex("#5FA86E");

    // Fixtures by the doors: the locks, the gates lever and the alarm buttons.
    public static readonly Color32 LockBody = Color32.Hex("#3B4452");
    /// <summary>
    /// LeverHandle and CounterTop hold the same value, each as its own literal.
    /// </summary>
    public static readonly Color32 LockFace = Color32.Hex("#C9D1D8");
    public static readonly Color32 Keyhole = Color32.Hex("#15181D");
    public static readonly Color32 LampOpen = Color32.Hex("#4FE06A");
    public static readonly Color32 LampClosed = Color32.Hex("#F0483C");
    /// <summary>
    /// Its channels are nearly equal (90, 95, 102), so it reads as grey and cannot be taken for
    /// LampOpen, led by green at 224, or LampClosed, led by red at 240.
    /// </summary>
    public static readonly Color32 LampUnlit = Color32.Hex("#5A5F66");
    public static readonly Color32 LeverPlate = Color32.Hex("#6F7C8A");
    public static readonly Color32 LeverHandle = Color32.Hex("#C9D1D8");
    public static readonly Color32 LeverKnob = Color32.Hex("#D63C35");
    /// <summary>
    /// Equal to SafetyYellow, as AlarmStem is to DarkRubber; a new yellow for the props does not
    /// reach the alarm.
    /// </summary>
    public static readonly Color32 AlarmBox = Color32.Hex("#F2C230");
    public static readonly Color32 AlarmCap = Color32.Hex("#E0312B");
    public static readonly Color32 AlarmStem = Color32.Hex("#2B2F36");

    // Litter in an untidy cell.
    public static readonly Color32 TrashPaper = Color32.Hex("#EFE9DA");
    public static readonly Color32 TrashCan = Color32.Hex("#C94F3D");
    public static readonly Color32 TrashPeel = Color32.Hex("#E8C84A");

    // Windows.
    public static readonly Color32 WindowGlass = Color32.Hex("#9FD0EE");
    public static readonly Color32 WindowFrame = Color32.Hex("#59687A");

    // The church's window: panes of coloured glass between its bars.
    public static readonly Color32 ChurchGlassGold = Color32.Hex("#F2C45A");
    public static readonly Color32 ChurchGlassRuby = Color32.Hex("#D2504A");
    public static readonly Color32 ChurchGlassAzure = Color32.Hex("#4C86D0");

    // The kitchen's serving counter.
    public static readonly Color32 CounterBody = Color32.Hex("#5DBDB2");
    public static readonly Color32 CounterTop = Color32.Hex("#C9D1D8");

    // The sky of a bright mid-morning, and the light it gives.
    public static readonly Color32 MorningSkyTop = Color32.Hex("#3F8EE6");
    public static readonly Color32 MorningSkyHorizon = Color32.Hex("#BFE0F7");
    public static readonly Color32 MorningSkyGround = Color32.Hex("#9DB58E");
    /// <summary>
    /// Red is 255 in all four suns, and blue sets the warmth: 220 here, 240 at midday, 180 in the
    /// afternoon and 124 in the evening.
    /// </summary>
    public static readonly Color32 MorningSun = Color32.Hex("#FFF3DC");
    public static readonly Color32 MorningAmbient = Color32.Hex("#E2D3C0");
    /// <summary>
    /// Kept near MorningSkyHorizon, 207, 229, 245 against 191, 224, 247, so that things lost in fog
    /// blend with the sky behind them. Move the two together, here and at the other times of day.
    /// </summary>
    public static readonly Color32 MorningFog = Color32.Hex("#CFE5F5");

    // Noon: the deepest blue overhead, the whitest sun.
    public static readonly Color32 MiddaySkyTop = Color32.Hex("#2C80EA");
    public static readonly Color32 MiddaySkyHorizon = Color32.Hex("#CBE8FB");
    public static readonly Color32 MiddaySkyGround = Color32.Hex("#A2BC90");
    public static readonly Color32 MiddaySun = Color32.Hex("#FFFBF0");
    public static readonly Color32 MiddayAmbient = Color32.Hex("#E4DCCF");
    public static readonly Color32 MiddayFog = Color32.Hex("#D6EBF8");

    // Afternoon: the horizon turns to cream and the sun to honey.
    public static readonly Color32 AfternoonSkyTop = Color32.Hex("#3D8AE2");
    public static readonly Color32 AfternoonSkyHorizon = Color32.Hex("#F6E7C6");
    public static readonly Color32 AfternoonSkyGround = Color32.Hex("#AEB585");
    public static readonly Color32 AfternoonSun = Color32.Hex("#FFE4B4");
    public static readonly Color32 AfternoonAmbient = Color32.Hex("#E8D2B8");
    public static readonly Color32 AfternoonFog = Color32.Hex("#EEDDC0");

    // Evening: an indigo sky over an orange horizon, a low copper sun and lilac shade that keeps every room readable.
    public static readonly Color32 EveningSkyTop = Color32.Hex("#2C40AE");
    public static readonly Color32 EveningSkyHorizon = Color32.Hex("#FA9E6C");
    /// <summary>
    /// Red leads here (185, 138, 134), while green leads in the three daytime grounds.
    /// </summary>
    public static readonly Color32 EveningSkyGround = Color32.Hex("#B98A86");
    public static readonly Color32 EveningSun = Color32.Hex("#FFB47C");
    /// <summary>
    /// The one ambient with blue as its highest channel: 185, 184, 234, against 232, 210, 184 in
    /// the afternoon. Evening is told by cool shade against a warm sun more than by darkness, so
    /// dimming this costs the rooms their clarity.
    /// </summary>
    public static readonly Color32 EveningAmbient = Color32.Hex("#B9B8EA");
    /// <summary>
    /// The fog furthest from its horizon: red is 13 lower, green 18 higher and blue 34 higher, a
    /// softened orange.
    /// </summary>
    public static readonly Color32 EveningFog = Color32.Hex("#EDB08E");

    // The guard's own hands and his baton, all a player ever sees of him.
    public static readonly Color32 GuardSleeve = Color32.Hex("#24365C");
    public static readonly Color32 GuardCuff = Color32.Hex("#4C6FAE");
    /// <summary>
    /// Only 10, 12 and 18 above GuardSleeve, so the much lighter GuardCuff (76, 111, 174) is what
    /// tells sleeve from glove.
    /// </summary>
    public static readonly Color32 GuardGlove = Color32.Hex("#2E426E");
    public static readonly Color32 BatonBody = Color32.Hex("#1B2232");
    public static readonly Color32 BatonGrip = Color32.Hex("#3B4760");
    public static readonly Color32 BatonCap = Color32.Hex("#A7B2BE");

    // Props: wood, steel and paint that furniture is made of.
    public static readonly Color32 WoodLight = Color32.Hex("#D19A5E");
    public static readonly Color32 WoodDark = Color32.Hex("#8E5A34");
    /// <summary>
    /// The lightest wood, in spite of WoodLight's name: 227, 192, 140 against 209, 154, 94.
    /// </summary>
    public static readonly Color32 WoodPale = Color32.Hex("#E3C08C");
    public static readonly Color32 Chrome = Color32.Hex("#C9D3DC");
    public static readonly Color32 PaintedSteel = Color32.Hex("#5C6F86");
    public static readonly Color32 DarkRubber = Color32.Hex("#2B2F36");
    public static readonly Color32 SafetyYellow = Color32.Hex("#F2C230");
    public static readonly Color32 Porcelain = Color32.Hex("#F4F5F1");
    /// <summary>
    /// A very dark brown (58, 42, 34) instead of black, so shaded parts stay warm beside the woods.
    /// </summary>
    public static readonly Color32 Shadowed = Color32.Hex("#3A2A22");
    public static readonly Color32 LabelPlate = Color32.Hex("#F7F3E6");
    /// <summary>
    /// Meant to be read on LabelPlate: the two differ by 200, 185 and 158. Darkening the plate or
    /// lightening the ink narrows that gap.
    /// </summary>
    public static readonly Color32 LabelInk = Color32.Hex("#2F3A48");

    // Carried things.
    public static readonly Color32 GuitarBody = Color32.Hex("#E0882E");
    public static readonly Color32 GuitarFace = Color32.Hex("#F2B15A");
    /// <summary>
    /// The green cover (47, 143, 91), though its name gives no colour as the other three do.
    /// </summary>
    public static readonly Color32 BookCover = Color32.Hex("#2F8F5B");
    public static readonly Color32 BookCoverRed = Color32.Hex("#C2453A");
    public static readonly Color32 BookCoverBlue = Color32.Hex("#3A66B0");
    public static readonly Color32 BookCoverYellow = Color32.Hex("#E2B632");
    public static readonly Color32 BookPages = Color32.Hex("#F4EEDC");
    public static readonly Color32 Basketball = Color32.Hex("#E4742A");
    public static readonly Color32 BoxingGlove = Color32.Hex("#D8322E");
    public static readonly Color32 GloveCuff = Color32.Hex("#F3EFE6");
    public static readonly Color32 TrayPlastic = Color32.Hex("#6F9FC4");
    public static readonly Color32 Bowl = Color32.Hex("#F2EEE6");
    public static readonly Color32 Soup = Color32.Hex("#D2502E");
    public static readonly Color32 BunCrust = Color32.Hex("#C8832F");
    public static readonly Color32 BunCrumb = Color32.Hex("#F0C779");
    /// <summary>
    /// Lies between BunCrust and BunCrumb in all channels; red, for example, runs 200, 233, 240.
    /// Keep it there if either end moves.
    /// </summary>
    public static readonly Color32 RollScore = Color32.Hex("#E9B463");
    public static readonly Color32 AppleRed = Color32.Hex("#D8342C");
    public static readonly Color32 OrangePeel = Color32.Hex("#F39A1E");
    public static readonly Color32 Stalk = Color32.Hex("#6B4A2A");
    public static readonly Color32 Leaf = Color32.Hex("#4FA842");
    public static readonly Color32 RoastMeat = Color32.Hex("#9C5426");
    public static readonly Color32 RoastCrisp = Color32.Hex("#7A3E1B");
    public static readonly Color32 Sausage = Color32.Hex("#B8502D");
    public static readonly Color32 Bone = Color32.Hex("#F3ECDA");
    public static readonly Color32 ToiletPaper = Color32.Hex("#FBFAF5");
    public static readonly Color32 Cardboard = Color32.Hex("#B8956A");
    /// <summary>
    /// ClothesSwirl repeats this value. PrisonClothes is a third entry, at 226, 122, 31, between
    /// this and PrisonOrangeFold (212, 112, 26), so a new uniform colour means editing all four.
    /// </summary>
    public static readonly Color32 PrisonOrange = Color32.Hex("#F08A24");
    public static readonly Color32 PrisonOrangeFold = Color32.Hex("#D4701A");
    public static readonly Color32 MopHead = Color32.Hex("#E8E1C8");
    public static readonly Color32 Bucket = Color32.Hex("#3D8FD6");
    public static readonly Color32 Water = Color32.Hex("#8FCFEA");
    public static readonly Color32 MedicineWhite = Color32.Hex("#F7F7F4");
    public static readonly Color32 MedicalRed = Color32.Hex("#D93A34");
    public static readonly Color32 BandageBox = Color32.Hex("#8CC6E8");
    public static readonly Color32 Bandage = Color32.Hex("#F4E8D4");
    public static readonly Color32 CuffStrap = Color32.Hex("#4A5E8C");

    // Cells: beds, fixtures and what lies about.
    public static readonly Color32 Mattress = Color32.Hex("#E6E0CF");
    public static readonly Color32 Blanket = Color32.Hex("#5A86BE");
    public static readonly Color32 Pillow = Color32.Hex("#FAF7EE");
    /// <summary>
    /// Within 2, 1 and 0 of TrashPaper, too close to tell by eye, yet a separate entry to change
    /// with it.
    /// </summary>
    public static readonly Color32 CrumpledPaper = Color32.Hex("#EDE8DA");
    public static readonly Color32 Banana = Color32.Hex("#F2D03B");
    public static readonly Color32 CanRed = Color32.Hex("#C8322E");

    // The yard's sport and talk.
    public static readonly Color32 TalkCirclePaint = Color32.Hex("#5DB0E0");
    /// <summary>
    /// The same off-white as CourtLine.
    /// </summary>
    public static readonly Color32 RingRope = Color32.Hex("#F5F2E8");
    public static readonly Color32 RingPost = Color32.Hex("#C8322E");
    public static readonly Color32 RingCanvas = Color32.Hex("#4A7FBF");
    public static readonly Color32 Backboard = Color32.Hex("#F7F5EE");
    public static readonly Color32 HoopRim = Color32.Hex("#E8642A");
    public static readonly Color32 PunchingBag = Color32.Hex("#B8322E");

    // Post, phones and the vending machine.
    public static readonly Color32 PostBox = Color32.Hex("#C93A2E");
    public static readonly Color32 PhoneBody = Color32.Hex("#3D4A5C");
    public static readonly Color32 PhoneHandset = Color32.Hex("#1E2530");
    public static readonly Color32 VendingBody = Color32.Hex("#D8402E");

    // Shelves, kitchen and registry furniture.
    public static readonly Color32 ShelfSteel = Color32.Hex("#8FA3B5");
    public static readonly Color32 TableTop = Color32.Hex("#E2D8C6");
    public static readonly Color32 StoolSeat = Color32.Hex("#1FA89E");
    public static readonly Color32 Fridge = Color32.Hex("#EEF2F3");
    public static readonly Color32 ChairFabric = Color32.Hex("#34496E");
    public static readonly Color32 ComputerCase = Color32.Hex("#DCD6C8");
    public static readonly Color32 Screen = Color32.Hex("#3F78B8");

    // The workshop's machines.
    public static readonly Color32 MachineGreen = Color32.Hex("#3E8E7E");
    public static readonly Color32 MachineBlue = Color32.Hex("#4E7FA8");
    public static readonly Color32 CastIron = Color32.Hex("#4A5058");

    // The bought rooms' furniture.
    public static readonly Color32 BarTop = Color32.Hex("#6B3F22");
    public static readonly Color32 BarStoolSeat = Color32.Hex("#B8323E");
    public static readonly Color32 AltarCloth = Color32.Hex("#F6F1E2");
    public static readonly Color32 Gold = Color32.Hex("#E0B84A");
    public static readonly Color32 FightRingCanvas = Color32.Hex("#3A3F4B");
    /// <summary>
    /// CasinoBand's green made lighter, by 11, 19 and 11, so the tables and the room's band look
    /// related.
    /// </summary>
    public static readonly Color32 CasinoFelt = Color32.Hex("#2E9A55");
    public static readonly Color32 ChipRed = Color32.Hex("#D83A3A");

    // Building works.
    public static readonly Color32 WorksOrange = Color32.Hex("#EE7A22");
    public static readonly Color32 WorksWhite = Color32.Hex("#F4F1EA");

    // Prisoners' effects.
    public static readonly Color32 SmellGreen = Color32.Hex("#9BC53D");
    /// <summary>
    /// Keeps SmellGreen's blue of 61 while red falls from 155 to 110 and green from 197 to 139,
    /// giving a duller shade of the same hue family.
    /// </summary>
    public static readonly Color32 SmellOlive = Color32.Hex("#6E8B3D");
    public static readonly Color32 SleepBlue = Color32.Hex("#BFD9F2");
    public static readonly Color32 HitWhite = Color32.Hex("#FFF6DC");
    public static readonly Color32 HitYellow = Color32.Hex("#FFD23A");
    /// <summary>
    /// Falls between HitYellow and HitWhite: red is 255 in all three, and blue runs 58, 92, 220.
    /// </summary>
    public static readonly Color32 StarYellow = Color32.Hex("#FFE45C");
    public static readonly Color32 SplashFizz = Color32.Hex("#F2F7FF");
    public static readonly Color32 ClothesSwirl = Color32.Hex("#F08A24");

    // Prisoners: what is printed on their clothes, their shoes and faces; skin and hair come from their materials.
    public static readonly Color32 PrisonNumberPlate = Color32.Hex("#F6F2E6");
    /// <summary>
    /// Near-black on PrisonNumberPlate, 38, 43, 56 against 246, 242, 230; the number depends on
    /// that contrast to be legible.
    /// </summary>
    public static readonly Color32 PrisonNumberInk = Color32.Hex("#262B38");
    public static readonly Color32 PrisonerShoe = Color32.Hex("#3B4152");
    public static readonly Color32 PrisonerSole = Color32.Hex("#ECE7DC");
    public static readonly Color32 PrisonerEyeWhite = Color32.Hex("#FBFAF4");
    public static readonly Color32 PrisonerPupil = Color32.Hex("#1C2130");
    public static readonly Color32 PrisonerMouth = Color32.Hex("#6E2B2B");
    /// <summary>
    /// Separate from BoxingGlove among the carried things, which is 7, 2 and 2 higher. Changing one
    /// alone leaves gloves in two different reds.
    /// </summary>
    public static readonly Color32 BoxingGloveRed = Color32.Hex("#D1302C");
    public static readonly Color32 BoxingGloveCuff = Color32.Hex("#F4F1EA");
    public static readonly Color32 HairTie = Color32.Hex("#3E7CC4");
    public static readonly Color32 TshirtRed = Color32.Hex("#B8394A");
    public static readonly Color32 TshirtWhite = Color32.Hex("#E6E9EC");
    public static readonly Color32 TshirtTeal = Color32.Hex("#2D8A7C");
    public static readonly Color32 TshirtPrint = Color32.Hex("#F2C14E");
    public static readonly Color32 PrisonClothes = Color32.Hex("#E27A1F");
    public static readonly Color32 Jeans = Color32.Hex("#3F5F8C");

    // The ad-paid money bundle: banknotes with a paper band, and a coin or two beside them.
    public static readonly Color32 Banknote = Color32.Hex("#6FBF73");
    /// <summary>
    /// Banknote less 48, 48 and 41, a step wide enough for details to show on something as small as
    /// a note.
    /// </summary>
    public static readonly Color32 BanknoteDark = Color32.Hex("#3F8F4A");
    public static readonly Color32 BanknoteBand = Color32.Hex("#F4E3B0");
    /// <summary>
    /// Stronger than Gold in the bought rooms, 242, 182, 50 against 224, 184, 74: the lower blue
    /// makes it the more vivid yellow.
    /// </summary>
    public static readonly Color32 CoinGold = Color32.Hex("#F2B632");
}
