using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Particles;

namespace Turnkey.Game.UI.Flights;

/// <summary>
/// Plays a reward: the amount pops up, then as many coins or tokens as it says burst from it and fly to their
/// counter, each one reported as it lands. Units that have not landed when the flight is switched off are reported
/// at once, so a reward is never lost half-way and its flight always ends.
/// </summary>
public sealed class GUIResourceItemViewAnimator : Component
{
    /// <summary>Real seconds the amount takes to pop up before the units leave it.</summary>
    public const float PopSeconds = 0.35f;

    /// <summary>Real seconds the amount then takes to fade away.</summary>
    public const float FadeSeconds = 0.3f;

    private const float PopScale = 1.2f;

    private bool _playParticles;
    private int _burst;
    private int _flying;
    private Sequence _reward;

    /// <summary>The units in flight.</summary>
    public required UiParticleView Particles { get; init; }

    /// <summary>A unit's look and flight; a burst takes them in turn, so that units that take longer land after the others.</summary>
    public required IReadOnlyList<UiParticleEffect> Units { get; init; }

    /// <summary>The amount's label, which pops and fades.</summary>
    public required RectTransform Label { get; init; }

    public required CanvasGroup LabelGroup { get; init; }

    public IGUIResourceItemViewAnimatorHandler? Handler { get; set; }

    /// <summary>The units that have left and not yet landed.</summary>
    public int FlyingCount => _flying;

    /// <summary>Whether a reward is still on its way: popping up, or its units in the air.</summary>
    public bool IsBusy => _flying > 0 || _playParticles;

    protected override void Awake()
    {
        Particles.ParticleEnded.AddListener(OnParticleRecieved);
        LabelGroup.Alpha = 0f;
    }

    /// <summary>Pops the amount up; with <paramref name="playParticles"/>, its units leave at the end of the pop.</summary>
    public void Show(bool playParticles)
    {
        _playParticles = playParticles;
        _reward.Kill();
        LabelGroup.Alpha = 1f;
        Label.Transform.LocalScale = Vector3.Zero;
        _reward = Tween.Sequence()
            .Append(Label.Transform.ScaleTo(PopScale, PopSeconds * 0.7f).SetEase(Ease.OutBack))
            .Append(Label.Transform.ScaleTo(1f, PopSeconds * 0.3f))
            .AppendCallback(OnParticles)
            .Append(Tween.To(() => LabelGroup.Alpha, alpha => LabelGroup.Alpha = alpha, 0f, FadeSeconds))
            .SetRealTime()
            .SetLink(this);
    }

    /// <summary>The moment of the pop at which the units leave.</summary>
    public void OnParticles()
    {
        if (!_playParticles)
        {
            return;
        }

        _playParticles = false;
        PlayBurst();
    }

    /// <summary>How many units the next burst throws.</summary>
    public void SetBurst(int value) => _burst = Math.Max(0, value);

    public void SetAttractorTarget(RectTransform target) => Particles.Attractor = target;

    public void SetCanPlayParticles(bool canPlay) => _playParticles = canPlay;

    /// <summary>Throws the burst now.</summary>
    public void PlayBurst()
    {
        for (var i = 0; i < _burst; i++)
        {
            Particles.Play(Units[i % Units.Count]);
        }

        _flying += _burst;
    }

    public void OnParticleRecieved()
    {
        if (_flying <= 0)
        {
            return;
        }

        _flying--;
        Handler?.ResourceItemViewAnimatorOnParticleRecieved(this);
        if (_flying == 0)
        {
            OnLastParticleRecieved();
        }
    }

    public void OnLastParticleRecieved() => Handler?.ResourceItemViewAnimatorOnLastParticleRecieved(this);

    protected override void OnDisable()
    {
        // Switching the view off drops its particles without a word; what they carried lands at once instead.
        Particles.Stop();
        var pending = _flying;
        for (var i = 0; i < pending; i++)
        {
            OnParticleRecieved();
        }

        if (_playParticles && _burst > 0)
        {
            _playParticles = false;
            PlayBurst();
            OnDisable();
        }
    }
}
