namespace Turnkey.Game.World.Targets;

/// <summary>The popover that shows the prison's targets and how far each has come.</summary>
public interface IPrisonTargetsView
{
    /// <summary>Reads the targets and the saved progress again.</summary>
    void UpdateData();
}
