using System.Numerics;
using Basalt.Saving;
using static Gantrel.DevPanel.Widgets.OverlayWidget;

namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>A floating overlay's state between runs: every change is saved at once under the holder's key.</summary>
public abstract class OverlayStateHolder<TData> : DataSaveHolder<TData>
    where TData : OverlayState, new()
{
    public bool IsFirstSave
    {
        get => Payload.IsFirstSave;
        set => Change(data => data.IsFirstSave = value);
    }

    public bool IsActive
    {
        get => Payload.IsActive;
        set => Change(data => data.IsActive = value);
    }

    public bool IsDrag
    {
        get => Payload.IsDrag;
        set => Change(data => data.IsDrag = value);
    }

    public float SizeFactor
    {
        get => Payload.SizeFactor;
        set => Change(data => data.SizeFactor = value);
    }

    public Vector3 Position
    {
        get => PositionOf(Payload)?.ToVector3() ?? Vector3.Zero;
        set => Change(data => SetPosition(data, new SerializableVector3(value.X, value.Y, value.Z)));
    }

    /// <summary>The stored position; it stands last in each payload, after the fields of its own kind.</summary>
    protected abstract SerializableVector3? PositionOf(TData data);

    protected abstract void SetPosition(TData data, SerializableVector3 position);

    protected void Change(Action<TData> change)
    {
        change(Payload);
        SaveData();
    }
}
