/*
 * Drives the reference injection through the real startup hooks. A context offers sources, each
 * paired with a stored type, and names target members to fill; enabling it registers it, and the
 * running AutoReferencesManager writes the members. Contexts may be enabled before the manager
 * starts or afterwards, and the tests use both orders. The two guard posts and the rota are fresh
 * for each test, so the rota's members show what the injection wrote. Further tests call the
 * type-name lookup, the list reconciling and the references map directly.
 */
using Basalt.AutoReferences;
using Turnkey.Engine.Hosting;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class ReferenceInjectionTests : IDisposable
{
    /// <summary>
    /// Sources are offered under the interface, because the rota's members are declared as
    /// IGuardPost and not as GuardPost.
    /// </summary>
    private static readonly SerializedType Post = typeof(IGuardPost);

    private readonly EngineLoop loop = new();
    private readonly LogCapture log = new();
    private readonly GuardPost gate = new("Gate");
    private readonly GuardPost yard = new("Yard");
    private readonly Rota rota = new();

    public void Dispose()
    {
        log.Dispose();
        loop.Dispose();
    }

    /// <summary>
    /// Called with no arguments this gives an empty source list, which is enough where just the
    /// registration matters.
    /// </summary>
    private static ScriptableObjectReferencesContext Offering(params SerializedSource[] sources) => new() { Sources = sources };

    private ScriptableObjectReferencesContext Filling(string[] fields, string[]? properties = null) =>
        new() { Targets = [new SerializedTarget(rota, fields, properties ?? [])] };

    /// <summary>
    /// Scans the assembly that declares AutoReferencesManager, so the manager is created by its
    /// startup hook and not by hand.
    /// </summary>
    private void StartManager() => StartupHooks.RunBeforeFirstScene(loop, typeof(AutoReferencesManager).Assembly);

    [Fact]
    public void Members_get_the_first_source_or_every_source_of_their_type_including_a_base_class_field()
    {
        // "fallback" is a private field of RotaBase, so finding it takes a search through the base
        // class; its value is read back through the Fallback property.
        var context = new ScriptableObjectReferencesContext
        {
            Sources = [new SerializedSource(gate, Post), new SerializedSource(yard, Post)],
            Targets = [new SerializedTarget(rota, ["post", "posts", "postList", "fallback"], ["Backups"])],
        };
        context.OnEnable();

        StartManager();

        // Both posts match the type, and a single-valued member takes the one listed first, here
        // gate.
        Assert.Same(gate, rota.post);
        Assert.Equal([gate, yard], rota.posts);
        Assert.Equal([gate, yard], rota.postList);
        Assert.Equal([gate, yard], rota.Backups);
        Assert.Same(gate, rota.Fallback);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Contexts_that_come_and_go_rewrite_the_members_with_what_remains()
    {
        StartManager();
        var targets = Filling(["post", "posts"]);
        targets.OnEnable();
        // With no source on offer a single member is null, while an array member becomes an empty
        // array and not null.
        Assert.Null(rota.post);
        Assert.Equal([], rota.posts);

        var first = Offering(new SerializedSource(gate, Post));
        var second = Offering(new SerializedSource(yard, Post));
        first.OnEnable();
        second.OnEnable();
        Assert.Same(gate, rota.post);

        // Removing gate leaves yard as the first match, so the single member moves on to it and
        // the array shrinks to one.
        first.OnDisable();
        Assert.Same(yard, rota.post);
        Assert.Equal([yard], rota.posts);

        // Once the last source has gone the member is cleared and does not keep the stale yard.
        second.OnDisable();
        Assert.Null(rota.post);
    }

    [Fact]
    public void Registering_a_context_twice_is_announced_once()
    {
        var announced = 0;
        ContextHandler.OnAddContext += _ => announced++;
        var context = Offering();

        ContextHandler.Add(context);
        ContextHandler.Add(context);

        Assert.Equal(1, announced);
        Assert.Single(ContextHandler.GetCurrentContexts());
    }

    [Fact]
    public void Members_that_cannot_be_filled_are_reported_and_the_rest_are_still_filled()
    {
        // A plain object offered under the interface type: it matches by its declared type but
        // cannot be assigned to an IGuardPost member.
        var misfit = new object();
        // shiftCount is an int that no source matches, and "nowhere" names no field of Rota. Both
        // stand before members that can be filled, so a fill that stopped at the first problem
        // would miss posts.
        var context = new ScriptableObjectReferencesContext
        {
            Sources = [new SerializedSource(misfit, Post), new SerializedSource(gate, Post)],
            Targets = [new SerializedTarget(rota, ["shiftCount", "post", "nowhere", "posts"], [])],
        };
        context.OnEnable();

        StartManager();

        Assert.Equal(3, rota.shiftCount);
        // The misfit comes first, so post is left null and does not fall through to gate; the
        // array below drops the misfit and keeps gate.
        Assert.Null(rota.post);
        Assert.Equal([gate], rota.posts);
        Assert.Contains(log.Warnings, w => w.Contains("shiftCount"));
        Assert.Contains(log.Warnings, w => w.Contains("post of Rota"));
        Assert.Contains(log.Warnings, w => w.Contains("\"nowhere\""));
    }

    [Fact]
    public void A_setter_that_throws_is_reported_and_the_fill_goes_on_with_the_next_member_and_target()
    {
        var second = new Rota();
        // Relief's setter throws. Backups follows it in the same target and a second target
        // follows that, so their values prove that the exception ended neither loop.
        var context = new ScriptableObjectReferencesContext
        {
            Sources = [new SerializedSource(gate, Post)],
            Targets = [new SerializedTarget(rota, ["post"], ["Relief", "Backups"]), new SerializedTarget(second, ["post"], [])],
        };
        context.OnEnable();

        StartManager();

        Assert.Equal([gate], rota.Backups);
        Assert.Same(gate, second.post);
        Assert.Contains(log.Errors, e => e.Contains("Relief", StringComparison.Ordinal) && e.Contains("the rota has no relief shift", StringComparison.Ordinal));
    }

    /// <summary>
    /// The names fail in different ways: one does not resolve in the registered test assembly, one
    /// is a real base library type, one names an unknown assembly and one cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("Turnkey.Tests.Kits.Basalt.RetiredPost, Turnkey.Tests")]
    [InlineData("System.IO.FileInfo, System.Private.CoreLib")]
    [InlineData("Mischief.Payload, Mischief")]
    [InlineData("not a [type name")]
    public void A_stored_type_name_outside_the_known_types_is_reported_and_leaves_the_reference_empty(string storedName)
    {
        // Makes the test assembly known first, so the RetiredPost case fails on the type and not
        // on its assembly.
        KitTypes.Register(typeof(ReferenceInjectionTests).Assembly);
        var stale = new SerializedType(storedName);

        Assert.Null(stale.Type);
        Assert.Equal(SerializedType.EMPTY_CLASS, stale.ToString());
        Assert.Contains(log.Warnings, w => w.Contains(SerializedType.DESERIALIZE_EXCEPTION_MESSAGE));

        // yard is listed first but its type is empty, so it matches no member and gate becomes the
        // first usable source.
        var context = new ScriptableObjectReferencesContext
        {
            Sources = [new SerializedSource(yard, stale), new SerializedSource(gate, Post)],
            Targets = [new SerializedTarget(rota, ["post"], [])],
        };
        context.OnEnable();
        StartManager();
        Assert.Same(gate, rota.post);
    }

    [Fact]
    public void Reconciling_two_lists_reports_the_new_then_the_dropped_values()
    {
        List<string> actual = ["a", "b"];
        var added = new List<string>();
        var dropped = new List<string>();

        // Going from [a, b] to [b, c] reports c as added and a as dropped; b is in both lists and
        // reaches neither callback. The list is passed by ref and ends equal to the wanted one.
        ServiceUtility.SortValues(ref actual, ["b", "c"], added.Add, dropped.Add);

        Assert.Equal(["c"], added);
        Assert.Equal(["a"], dropped);
        Assert.Equal(["b", "c"], actual);
    }

    [Fact]
    public void A_references_map_gives_a_target_the_members_its_listed_base_declares()
    {
        // Rota derives from RotaBase and each has its own entry, so the lookup for Rota must join
        // its post field with the Fallback property listed for the base.
        var map = new ReferencesMap
        {
            SourcesTypes = [Post],
            TargetsInfos =
            [
                new SerializedTargetInfo(typeof(Rota), [typeof(Rota).GetField("post")!], []),
                new SerializedTargetInfo(typeof(RotaBase), [], [typeof(RotaBase).GetProperty("Fallback")!]),
            ],
        };

        Assert.True(map.TryGetFieldInfos(typeof(Rota), out var members));
        Assert.Equal(["post"], members!.FieldInfos.Select(f => f!.Name));
        Assert.Equal(["Fallback"], members.PropertyInfos.Select(p => p!.Name));
        Assert.True(map.IsSource(typeof(IGuardPost)));
        Assert.True(map.IsTarget(typeof(RotaBase)));
    }

    [Fact]
    public void A_stored_type_name_of_a_known_type_resolves_and_an_empty_one_prints_as_none()
    {
        KitTypes.Register(typeof(ReferenceInjectionTests).Assembly);
        // The stored form is the full type name and the simple assembly name, with no version,
        // culture or key; the next line checks the same form in the other direction.
        Assert.Equal(typeof(IGuardPost), new SerializedType("Turnkey.Tests.Kits.Basalt.IGuardPost, Turnkey.Tests").Type);
        Assert.Equal("Turnkey.Tests.Kits.Basalt.IGuardPost, Turnkey.Tests", SerializedType.GetSerializedName(typeof(IGuardPost)));
        Assert.Equal("(None)", new SerializedType("").ToString());
        Assert.Empty(log.Warnings);
    }
}
