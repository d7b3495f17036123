using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners.Skin;

/// <summary>Shows a prisoner's look: which pieces of his figure show, in which colours, in prison or own clothes.</summary>
public sealed class PrisonerSkinChanger : Component
{
    private PrisonerSkin _skin = new(default, default, default, default, default, false, default, default);

    public PrisonerSkin Skin => _skin;

    public ClothesType ClothesType { get; private set; } = ClothesType.InPrison;

    public void SetSkin(PrisonerSkin skin)
    {
        _skin = skin;
        UpdateSkin();
    }

    public void SetClothesType(ClothesType type)
    {
        ClothesType = type;
        UpdateSkin();
    }

    public void SetRandomSkin() => SetSkin(PrisonerSkin.RandomStyle());

    public void UpdateSkin()
    {
    }

    public void SetBandageActive(bool isActive)
    {
    }

    public void SetBoxingGlovesActive(bool isActive)
    {
    }
}
