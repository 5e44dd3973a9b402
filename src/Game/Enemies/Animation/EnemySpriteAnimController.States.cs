namespace Vyr;

// The states that lead from one clip set to the next.
public partial class EnemySpriteAnimController
{
    /// <summary>The operations that return a state return the one to go to, or null to stay.</summary>
    public interface IState
    {
        StateMask Mask { get; }

        bool IsLooping { get; }

        StateGroup? Parent { get; }

        void Enter(IState prevState, int clipIndex);

        void Exit(IState nextState);

        IState? Update();

        IState? Trigger(StateTrigger trigger);

        void ChangeClip(int clipIndex);

        IState? StopLoop();
    }

    /// <summary>The states of one <see cref="AnimSetGroup"/>.</summary>
    public sealed class StateGroup
    {
        public IState? startState;
        public IState? loopState;
        public IState? endState;

        /// <summary>A trigger that came during a clip that plays to its end, kept for the group's next state.</summary>
        public StateTrigger savedTrigger;
    }

    private class NullState : IState
    {
        public virtual StateMask Mask => 0;

        public virtual bool IsLooping => false;

        public StateGroup? Parent { get; init; }

        public virtual void Enter(IState prevState, int clipIndex) => ChangeClip(clipIndex);

        public void Exit(IState nextState)
        {
        }

        public virtual IState? Update() => null;

        public virtual IState? Trigger(StateTrigger trigger) => null;

        public virtual void ChangeClip(int clipIndex)
        {
        }

        public virtual IState? StopLoop() => null;
    }

    /// <summary>Plays one set until it is replaced.</summary>
    private class State : NullState
    {
        protected readonly EnemySpriteAnimController controller;
        protected readonly AnimSet animSet;
        protected SpriteClip clip = null!;

        public State(EnemySpriteAnimController controller, AnimSet animSet, StateGroup? parent) =>
            (this.controller, this.animSet, Parent) = (controller, animSet, parent);

        public override StateMask Mask => animSet.mask;

        public override bool IsLooping => animSet.IsLoop;

        public override void ChangeClip(int clipIndex) => controller.PlayClip(clip = animSet.ClipAt(clipIndex));

        public override string ToString() => animSet.ClipAt(0).Name;
    }

    /// <summary>Plays its set once, then moves on.</summary>
    private sealed class AutoTranslateState(EnemySpriteAnimController owner, AnimSet set, StateGroup parent, IState nextState)
        : State(owner, set, parent)
    {
        public override IState? Update() => controller.cachedAnimator.IsPlayingClip(clip) ? null : nextState;

        public override IState? Trigger(StateTrigger trigger)
        {
            Parent!.savedTrigger = trigger;
            return null;
        }
    }

    /// <summary>Plays its set until it is stopped, and then to the end of the cycle unless the set is interruptable.</summary>
    private sealed class LoopState(EnemySpriteAnimController owner, AnimSet set, StateGroup parent, IState nextState)
        : State(owner, set, parent)
    {
        private readonly StateTrigger stopLoopTriggerId = StateTrigger.STOP;
        private bool waitLoopFinish;
        private float lastLoopTime;

        public override void Enter(IState prevState, int clipIndex)
        {
            base.Enter(prevState, clipIndex);
            lastLoopTime = 0;
            waitLoopFinish = false;
        }

        public override IState? Trigger(StateTrigger trigger)
        {
            if (trigger != stopLoopTriggerId)
                return null;
            if (animSet.interruptable)
                return nextState;

            lastLoopTime = 0;
            waitLoopFinish = true;
            return Update();
        }

        public override IState? Update()
        {
            if (!controller.Exists() || !waitLoopFinish)
                return null;

            var time = MathF.Abs(controller.cachedAnimator.NormalizedTime % 1);
            if (time < lastLoopTime || clip.IsLastFrame(time))
                return nextState;

            lastLoopTime = time;
            return null;
        }

        public override IState? StopLoop() => Trigger(StateTrigger.STOP);
    }
}
