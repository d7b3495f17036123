using Turnkey.Engine.Scenes;

namespace Basalt.Saving;

/// <summary>A sample behaviour: makes an <see cref="ExampleData"/> when created and renames it on its first frame.</summary>
public sealed class Example : Component
{
    private const string NewName = "New Name";

    public ExampleData? Holder { get; private set; }

    protected override void Awake() => Holder = new ExampleData();

    protected override void Start()
    {
        if (Holder is not null)
        {
            Holder.Name = NewName;
        }
    }
}
