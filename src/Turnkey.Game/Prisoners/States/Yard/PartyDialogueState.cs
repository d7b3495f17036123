/*
 * Plays one prisoner's part in a talk circle, driven by the party's notices. OnEnter subscribes,
 * joins the circle and then waits alone or listens. A change of speaker sends him to Talk or
 * Listen, and OnSpoken tells the party when his speech is over. Each completed speech uses up one
 * of his replies. He completes when none are left, when the others leave or when the lonely wait
 * runs out, and OnExit takes him out of the circle.
 */
using System.Numerics;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Places;

namespace Turnkey.Game.Prisoners.States.Yard;

/// <summary>
/// The prisoner's part in a talk circle: he listens while another speaks, speaks when the circle gives him the
/// turn, and leaves after his share of speeches, when the circle breaks up, or when nobody joins him in time.
/// </summary>
public sealed class PartyDialogueState : IState, ICommunicationPartyObserver
{
    private readonly Prisoner _prisoner;
    private readonly CommunicationParty _communicationParty;
    private readonly PartyCircle _partyCircle;
    private readonly Vector3 _position;
    private readonly FrameTick _tick;
    private readonly Action _onSpoken;
    private readonly Action _idleLoop;
    private int _repliesCount;
    /// <summary>
    /// Time left for waiting alone. Stopping the timer keeps the remainder, and nothing refills it.
    /// </summary>
    private float _timeOutTimer;
    private bool _isTimerActive;
    private Action? _onComplete;
    private bool _isListening;
    private bool _isObserving;
    private bool _isInCircle;

    public PartyDialogueState(Prisoner prisoner, CommunicationParty communicationParty, PartyCircle partyCircle, int repliesCount, float timeOutTimer, Vector3 position, Action onComplete)
    {
        _prisoner = prisoner;
        _communicationParty = communicationParty;
        _partyCircle = partyCircle;
        _repliesCount = repliesCount;
        _timeOutTimer = timeOutTimer;
        _position = position;
        _onComplete = onComplete;
        _tick = new FrameTick(Tick);
        _onSpoken = OnSpoken;
        _idleLoop = PlayIdle;
    }

    /// <summary>Speeches the prisoner still stays for.</summary>
    public int RepliesLeft => _repliesCount;

    public bool IsListening => _isListening;

    public void OnEnter()
    {
        PrisonerFacing.LookAt(_prisoner.Transform, _partyCircle.Center.Position);
        // Subscribed before he joins, so a notice sent while he is being added reaches him.
        _communicationParty.AddObserver(this);
        _isObserving = true;
        // Asked before he joins, so it tells only of a speech already under way; later speakers
        // reach him through CommunicationPartyOnSpeakerChanged.
        var someoneSpoke = _communicationParty.IsSomeoneSpeaking(_partyCircle);
        _isInCircle = true;
        _communicationParty.AddPrisonerToCircle(_prisoner, _partyCircle);
        // Alone, he idles against the timer. In company he listens if a speech is under way, and
        // otherwise waits for the next change of speaker.
        if (_communicationParty.IsSingleInCircle(_partyCircle))
        {
            StartIdleTimer();
        }
        else if (someoneSpoke)
        {
            Listen();
        }
    }

    public void OnExit()
    {
        // Dropped before he leaves the circle, so nothing set off by leaving can report
        // completion.
        _onComplete = null;
        _isTimerActive = false;
        _tick.Stop();
        if (_isObserving)
        {
            _communicationParty.RemoveObserver(this);
            _isObserving = false;
        }

        if (_isInCircle)
        {
            _isInCircle = false;
            _communicationParty.RemovePrisonerFromCircle(_prisoner, _partyCircle);
        }
    }

    public void CommunicationPartyOnSpeakerChanged(CommunicationParty communicationParty, PartyCircle partyCircle, Prisoner prisoner)
    {
        // The party reports on its circles through one observer, so notices about other circles
        // are skipped.
        if (partyCircle != _partyCircle)
        {
            return;
        }

        // A speaker means he is no longer waiting for company, so the timeout must not end his
        // stay.
        StopIdleTimer();
        if (prisoner == _prisoner)
        {
            Talk();
        }
        else if (!_isListening)
        {
            Listen();
        }
    }

    public void CommunicationPartyOnPrisonersLeft(CommunicationParty communicationParty, PartyCircle partyCircle)
    {
        if (partyCircle == _partyCircle)
        {
            _onComplete?.Invoke();
        }
    }

    public void CommunicationPartyOnSpeakCompleted(CommunicationParty communicationParty, PartyCircle partyCircle)
    {
        if (partyCircle != _partyCircle)
        {
            return;
        }

        // The notice names no speaker, so speeches by others in his circle count too. From 2, the
        // first leaves 1 and marks him ready again; the second leaves 0 and completes.
        _repliesCount--;
        if (_repliesCount >= 1)
        {
            _communicationParty.MarkPrisonerReady(_prisoner, _partyCircle, true);
        }
        else
        {
            _onComplete?.Invoke();
        }
    }

    private void StartIdleTimer()
    {
        _isTimerActive = true;
        _tick.Start();
        PlayIdle();
    }

    private void StopIdleTimer()
    {
        _isTimerActive = false;
        _tick.Stop();
    }

    private void Tick(float deltaTime)
    {
        if (!_isTimerActive)
        {
            return;
        }

        _timeOutTimer -= deltaTime;
        if (_timeOutTimer <= 0f)
        {
            // Nobody came: he gives up on this circle.
            _timeOutTimer = float.MaxValue;
            // Stopped before the callback, so the timeout is reported once.
            StopIdleTimer();
            _onComplete?.Invoke();
        }
    }

    private void Listen()
    {
        _isListening = true;
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.Listening, null, null, null);
    }

    private void Talk()
    {
        _isListening = false;
        var animator = _prisoner.AnimatorController;
        animator.SetTrigger(animator.GetSpeakingTrigger(), _onSpoken, null, null);
    }

    private void OnSpoken()
    {
        // Idling comes before the report, because the party may answer with a new turn at once,
        // and the idle trigger would then override his talking or listening.
        PlayIdle();
        _communicationParty.OnSpeakCompleted(_partyCircle);
    }

    // Idles one after another while he waits for his turn, so he never freezes in the last frame of one.
    private void PlayIdle()
    {
        var animator = _prisoner.AnimatorController;
        animator.SetTrigger(animator.GetIdleTrigger(), _idleLoop, null, null);
    }
}
