namespace Kelto_Tutorials;

/// <summary>The fluent setters of every gesture.</summary>
public static class TutorialPrimitiveSetters
{
    extension<T>(T step) where T : TutorialPrimitiveBase
    {
        public T OnStart(Action callback)
        {
            step.onStartCallbacks.Add(callback);
            return step;
        }

        public T OnComplete(Action callback)
        {
            step.onCompleteCallbacks.Add(callback);
            return step;
        }

        /// <summary>Runs at the end of every loop.</summary>
        public T OnStepComplete(Action callback)
        {
            step.onStepCompleteCallbacks.Add(callback);
            return step;
        }

        public T OnPause(Action callback)
        {
            step.onPauseCallbacks.Add(callback);
            return step;
        }

        public T OnUpdate(Action callback)
        {
            step.onUpdateCallbacks.Add(callback);
            return step;
        }

        /// <summary>Runs at each point that a drag reaches.</summary>
        public T OnWayPointChange(Action callback)
        {
            step.onWaypointChangeCallbacks.Add(callback);
            return step;
        }

        public T SetDelay(float delay)
        {
            step.delay = delay;
            return step;
        }

        /// <summary>With -1 the gesture goes on until it is stopped or completed.</summary>
        public T SetLoops(int cycles, LoopType loopType = LoopType.Restart)
        {
            (step.loops, step.loopType) = (cycles, loopType);
            return step;
        }

        public T SetUpdate(bool unscaledTime)
        {
            step.unscaledTime = unscaledTime;
            return step;
        }

        public T SetEase(Ease ease)
        {
            step.ease = ease;
            return step;
        }

        /// <summary>Reads the gesture's duration as a speed.</summary>
        public T SetSpeedBase()
        {
            step.speedBased = true;
            return step;
        }

        /// <summary>Keeps the finger with an object that moves.</summary>
        public T SetParent(SceneObject parent)
        {
            step.parent = parent;
            return step;
        }
    }
}
