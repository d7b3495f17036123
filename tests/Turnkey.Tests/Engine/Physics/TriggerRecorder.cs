using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Physics;

/// <summary>Writes down each trigger call its object hears, as "Listener enter Other".</summary>
internal sealed class TriggerRecorder(List<string> heard) : Component, ITriggerListener, ITriggerLostListener
{
    public void OnTriggerEnter(Collider other) => heard.Add($"{GameObject.Name} enter {other.GameObject.Name}");

    public void OnTriggerExit(Collider other) => heard.Add($"{GameObject.Name} exit {other.GameObject.Name}");

    public void OnTriggerLost(Collider other) => heard.Add($"{GameObject.Name} lost {other.GameObject.Name}");
}
