extern alias MaterialIcons;

using System.Numerics;
using MaterialIcons::Material.Icons;
using Merrowpack.Common;
using Turnkey.Content.Prison.Furnishing;
using Turnkey.Content.Props;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Screens;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Rewardables;
using Turnkey.Game.World;

namespace Turnkey.Content.Rewardables;

/// <summary>
/// The ad-paid money pickup as it lies in the prison: a banded bundle of banknotes with two coins, turning slowly
/// over a gold ring on the floor, and above it a small badge that says an ad pays for it.
/// </summary>
public static class MoneyBundle
{
    public const string StringsTable = "Rewardables";

    public const string TitleKey = "moneyBundle";

    /// <summary>How high the bundle hovers over its ring, so it reads as something to take and not as litter.</summary>
    private const float Lift = 0.1f;
    private const float TurnSeconds = 5f;
    private const float BadgeHeight = 0.72f;
    private const float BadgeSize = 0.42f;
    private const float RingRadius = 0.45f;
    private const float RingWidth = 0.07f;
    private const int RingSegments = 24;
    private const float AimPadding = 0.12f;

    private static readonly Vector3 NoteSize = new(0.46f, 0.04f, 0.23f);
    private static readonly Material Glow = new("Money Bundle Glow") { Emission = 0.6f };

    public static readonly PropModel Model = PropModel.Carried("Money Bundle", Bundle);

    public static readonly Lazy<Sprite> Badge = new(() => HudIcons.Painted("Ad Money", MaterialIconKind.PlayCircle));

    public static Template Template(bool withLooks) => new("Rewardable Money", () => Build(withLooks));

    private static GameObject Build(bool withLooks)
    {
        var root = new GameObject("Rewardable Money");
        var bundle = root.AddChild("Bundle");
        bundle.Transform.LocalPosition = new Vector3(0f, Lift, 0f);
        PrisonLayers.KeepAimClear();
        var aim = root.AddChild("Aim");
        aim.Layer = PrisonLayers.Aim;
        aim.Add(new Rigidbody { IsKinematic = true });
        aim.Add(AimBox());
        if (withLooks)
        {
            bundle.Add(new MeshRenderer { Mesh = Model.Mesh });
            bundle.Add(new Rotatable { Duration = TurnSeconds });
            root.AddChild("Glow").Add(new MeshRenderer
            {
                Mesh = new ModelBuilder("Money Glow").Add(Shapes.FlatRing(new Vector3(0f, 0.02f, 0f), RingRadius, RingWidth, RingSegments), Palette.CoinGold).Build(),
                Material = Glow,
            });
            var badge = root.AddChild("Ad Badge");
            badge.Transform.LocalPosition = new Vector3(0f, BadgeHeight, 0f);
            badge.Add(new SpriteRenderer { Sprite = Badge.Value, Size = new Vector2(BadgeSize), Color = ScreenColors.Money, FacesCamera = true });
        }

        root.Add(new RewardableMoney { Title = new LocalizedString(StringsTable, TitleKey) });
        return root;
    }

    /// <summary>
    /// What the aim finds: a box that stands still round everything the bundle sweeps as it turns, from the floor up
    /// to the badge, a little larger all round so a passing glance can take it. On the turning bundle itself the aim
    /// would come and go with the bundle's corners. It collides with nothing, so nobody trips over the money.
    /// </summary>
    private static BoxCollider AimBox()
    {
        var bounds = Model.Mesh.Bounds;
        var reach = 0f;
        foreach (var x in (float[])[bounds.Min.X, bounds.Max.X])
        {
            foreach (var z in (float[])[bounds.Min.Z, bounds.Max.Z])
            {
                reach = MathF.Max(reach, new Vector2(x, z).Length());
            }
        }

        const float bottom = 0f;
        var top = BadgeHeight + (BadgeSize * 0.5f) + AimPadding;
        var width = (2f * reach) + AimPadding;
        return new BoxCollider { Center = new Vector3(0f, (bottom + top) * 0.5f, 0f), Size = new Vector3(width, top - bottom, width) };
    }

    private static ModelBuilder Bundle()
    {
        var notes = new ModelBuilder("Money Bundle");
        float[] turns = [0f, 9f, -7f];
        for (var i = 0; i < turns.Length; i++)
        {
            var note = Shapes.BevelledBox(NoteSize, 0.008f).Turned(turns[i]).At(y: (NoteSize.Y * 0.5f) + (i * NoteSize.Y));
            notes.Add(note, i == 1 ? Palette.BanknoteDark : Palette.Banknote);
        }

        var stackHeight = turns.Length * NoteSize.Y;
        notes.Add(Shapes.BevelledBox(new Vector3(0.1f, stackHeight + 0.012f, NoteSize.Z + 0.014f), 0.005f).At(y: stackHeight * 0.5f), Palette.BanknoteBand);
        notes.Add(Shapes.Cylinder(0.07f, 0.022f, 16).At(x: 0.33f, z: 0.06f), Palette.CoinGold);
        notes.Add(Shapes.Cylinder(0.07f, 0.022f, 16).At(x: 0.34f, y: 0.022f, z: 0.05f), Palette.CoinGold);
        return notes;
    }
}
