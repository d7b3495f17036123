namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: a parcel from the post box, hidden until a task brings it out.</summary>
public sealed class Parcel : PickableObject
{
    public override void Init()
    {
        base.Init();
        Deactivate();
    }

    public void Deactivate()
    {
        SetState(CollectableObjectState.NotActive);
        GameObject.SetActive(false);
    }
}
