/*
 * Lends out the standing places at the telephones and tells listeners when one comes back. Start
 * fills the free list, GetTelephone draws a place at random or gives null when none is left, and
 * SetTelephoneFree returns it.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Game.World.Facilities;

/// <summary>The telephones in the yard and the places to stand at them.</summary>
public sealed class Telephones : Component, IPurchasablePrisonObjectHandler
{
    private readonly StationList<Transform> _freePositions = new();

    public required GameObject TelephonesView { get; init; }

    public required IReadOnlyList<Transform> TelephonePositions { get; init; }

    public event Action? OnObjectAvailable;

    public bool IsAvailable => _freePositions.IsAvailable;

    public void SetInteractionData(BuildingInteractionData? data)
    {
    }

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        TelephonesView.SetActive(isBuilt);
        if (isAnimated)
        {
            TelephonesView.GetComponent<BuildAnimator>()?.SetTrigger(BuildAnimator.BuiltTrigger);
        }
    }

    public Transform? GetTelephone() => _freePositions.Take();

    public void SetTelephoneFree(Transform telephone)
    {
        _freePositions.GiveBack(telephone);
        // Raised after the return, so a handler that calls GetTelephone at once can already draw
        // this place.
        OnObjectAvailable?.Invoke();
    }

    protected override void Start() => _freePositions.Fill(TelephonePositions);
}
