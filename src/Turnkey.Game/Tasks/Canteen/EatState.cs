/*
 * Runs on a timer of its own: entering starts the frame tick and pulls the first object off the
 * tray, and the tick pulls the next one whenever the portion's time is up. A portion is used up
 * only when the following one is fetched, so leaving midway does not consume the current one. When
 * the tray yields no more food, the callback given at construction reports the end, unless the
 * state has already been left.
 */
using Turnkey.Game.Core;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.World.Collection;

namespace Turnkey.Game.Tasks.Canteen;

/// <summary>A seated prisoner eats the food on his tray one portion after another, each taking the same time.</summary>
public sealed class EatState : IState
{
    private readonly Prisoner _prisoner;
    private readonly Tray _tray;
    private readonly FrameTick _tick;
    private Food? _currentFood;
    private float _timer;
    private Action? _onEatDone;
    private bool _isActive;
    private float _currentTime;

    public EatState(Prisoner prisoner, Tray tray, Action onEatDone)
    {
        _prisoner = prisoner;
        _tray = tray;
        _onEatDone = onEatDone;
        _tick = new FrameTick(Tick);
    }

    /// <summary>The portion being eaten now, if any.</summary>
    public Food? CurrentFood => _currentFood;

    public void OnEnter()
    {
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.Eating);
        // Started before the first portion is taken, because an empty tray invokes the callback at
        // once; if that leaves this state, the stop must come after the start.
        _tick.Start();
        TakeNextFood();
    }

    public void OnExit()
    {
        _onEatDone = null;
        _isActive = false;
        _tick.Stop();
    }

    private void TakeNextFood()
    {
        if (_currentFood is { } eaten)
        {
            _currentFood = null;
            EatUp(eaten);
        }

        // Anything on the tray that is not food ends the meal there.
        if (_tray.RemoveFirstObject() is not Food food)
        {
            // Cleared before the callback so that later ticks cannot report the end again.
            _isActive = false;
            _onEatDone?.Invoke();
            return;
        }

        _currentFood = food;
        _timer = _prisoner.WishConfig.EatingOneFoodTime;
        _currentTime = 0f;
        _isActive = true;
    }

    private static void EatUp(Food food)
    {
        if (food.GetComponent<PoolableCollectableObject>() is { } poolable)
        {
            poolable.Collect();
        }
        else
        {
            food.GameObject.Destroy();
        }
    }

    private void Tick(float deltaTime)
    {
        if (!_isActive)
        {
            return;
        }

        _currentTime += deltaTime;
        // At most one portion goes per tick and the overshoot is dropped: with a time of 2 and
        // ticks of 0.75, it ends on the third tick at 2.25, and the next starts from 0.
        if (_currentTime >= _timer)
        {
            TakeNextFood();
        }
    }
}
