using System.Collections;
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Gantrel.Navigation;

/// <summary>
/// A tool for trying a scene's walkable area: a click sends the object's navigation agent to the point clicked, and
/// the agent crosses links (jumps, drops, gaps) in a straight line at its own speed, held still by its agent while
/// this moves it.
/// </summary>
public sealed class TestAgent : Component
{
    private const float ArrivedSquared = 1e-10f;

    private Camera? _camera;
    private NavigationAgent? _navMeshAgent;
    private bool _prevIsOnOffMeshLink;
    private Routine? crossing;

    /// <summary>Whether a crossing this tool drives is under way.</summary>
    public bool IsCrossing => crossing is { IsRunning: true };

    protected override void Start()
    {
        _camera = Camera.Main;
        _navMeshAgent = GameObject.GetComponent<NavigationAgent>();
    }

    protected override void Update()
    {
        if (_navMeshAgent is not { } agent)
        {
            return;
        }

        if (Input.GetMouseButtonDown(MouseButton.Left) && _camera is { } camera &&
            Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit))
        {
            agent.SetDestination(hit.Point);
        }

        var onLink = agent.IsCrossingLink;
        if (onLink != _prevIsOnOffMeshLink)
        {
            _prevIsOnOffMeshLink = onLink;
            if (onLink && !IsCrossing)
            {
                crossing = StartRoutine(NormalSpeed(agent));
            }
        }
    }

    protected override void OnDestroy()
    {
        if (IsCrossing && _navMeshAgent is { } agent && agent.Exists())
        {
            agent.IsStopped = false;
        }
    }

    private IEnumerator NormalSpeed(NavigationAgent agent)
    {
        // The link's far end is the corner the agent steers for while it is on the link.
        var target = agent.SteeringTarget;
        agent.IsStopped = true;
        while (true)
        {
            var position = agent.Transform.Position;
            if (Vector3.DistanceSquared(position, target) < ArrivedSquared)
            {
                agent.IsStopped = false;
                yield break;
            }

            var step = agent.Speed * Time.DeltaTime;
            var toTarget = target - position;
            agent.Transform.Position = toTarget.Length() <= step ? target : position + (Vector3.Normalize(toTarget) * step);
            yield return null;
        }
    }
}
