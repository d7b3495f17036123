using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Widgets;

namespace Merrowpack.UI.Screens;

/// <summary>The popup a reward screen shows when its bar is full; while enabled its button raises <see cref="OnClick"/>.</summary>
public sealed class RewardPopup : Component
{
    public required Button Button { get; init; }

    public event Action? OnClick;

    protected override void OnEnable() => Button.OnClick.AddListener(RaiseClick);

    protected override void OnDisable() => Button.OnClick.RemoveListener(RaiseClick);

    private void RaiseClick() => OnClick?.Invoke();
}
