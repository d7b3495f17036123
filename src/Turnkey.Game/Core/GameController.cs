using Strivo;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Saving;
using Turnkey.Game.Sound;
using Turnkey.Game.World;

namespace Turnkey.Game.Core;

/// <summary>
/// The composition root of the game scene: it knows every controller, wires them in one fixed order when the
/// scene starts, places the guard and applies the saved sound and frame-rate settings.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>The rate a new installation runs at once start-up is over.</summary>
    public const int LowFrameRate = 30;

    public const int HighFrameRate = 60;

    /// <summary>The guard always starts facing south, so each start point looks at something worth seeing.</summary>
    public const float StartYaw = 180f;

    public const string DefaultRoomId = "Cells Room";

    public required DataProvider DataProvider { get; init; }

    public required SettingsDataProvider SettingsDataProvider { get; init; }

    public required Strivo.Player Player { get; init; }

    public required MovementTracker PlayerMovementTracker { get; init; }

    /// <summary>The rooms of the prison by their ids.</summary>
    public required IReadOnlyList<PrisonRoom> Rooms { get; init; }

    public required PrisonRoom CellsRoom { get; init; }

    public required SFXSoundSystem SoundSystem { get; init; }

    protected override void Start()
    {
        PlayerMovementTracker.Init(CellsRoom);
        SetPlayerOnStartPoint(RoomById(DataProvider.GetPlayerRoomId()));
        SoundSystem.Init(SettingsDataProvider);
        UpdateFPS();
    }

    /// <summary>Puts the guard on a room's start point facing south with a level view; no room means the cells room.</summary>
    public void SetPlayerOnStartPoint(PrisonRoom? room)
    {
        var start = (room ?? CellsRoom).PlayerStartPoint ?? CellsRoom.PlayerStartPoint;
        if (start is not null)
        {
            Player.SetPosition(start.Position);
        }

        Player.SetRotation(StartYaw);
        Player.CameraRotation.SetRotation(0f);
    }

    /// <summary>Applies the saved frame-rate choice: 60 for "FPS60", 30 for "FPS30", anything else leaves it.</summary>
    public void UpdateFPS()
    {
        switch ((TargetFPS)SettingsDataProvider.GetFPS())
        {
            case TargetFPS.FPS60:
                Application.TargetFrameRate = HighFrameRate;
                break;
            case TargetFPS.FPS30:
                Application.TargetFrameRate = LowFrameRate;
                break;
        }
    }

    private PrisonRoom RoomById(string? id)
    {
        var wanted = string.IsNullOrEmpty(id) ? DefaultRoomId : id;
        foreach (var room in Rooms)
        {
            if (room.RoomId == wanted)
            {
                return room;
            }
        }

        throw new InvalidOperationException("Prison Room with id " + wanted + " not expected");
    }
}
