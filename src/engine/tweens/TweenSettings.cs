namespace Corvane.Engine.Tweens;

/// <summary>A tween's settings, chained after its creation. Setting a callback replaces the one before.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <param name="strength">A back ease's overshoot, or a flash's count of half cycles.</param>
        /// <param name="power">Of a flash: 1 fades it out over time, -1 fades it in.</param>
        public T SetEase(EaseEnum ease, float strength = Ease.DEFAULT_OVERSHOOT, float power = 0)
        {
            (tween.EaseType, tween.EaseStrength, tween.EasePower) = (ease, strength, power);
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>A negative count loops for ever.</summary>
        public T SetLoops(int count, LoopEnum type = LoopEnum.RESTART)
        {
            (tween.Loops, tween.LoopType) = (count < 0 ? Tween.ENDLESS : Math.Max(count, 1), type);
            return tween;
        }

        /// <summary>Takes the end value as an amount to add to the start value.</summary>
        public T SetRelative(bool isRelative = true)
        {
            tween.IsRelative = isRelative;
            return tween;
        }

        public T SetTarget(object? target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>False keeps the tween after its completion, so that it can be rewound.</summary>
        public T SetAutoKill(bool killsItself = true)
        {
            tween.KillsItself = killsItself;
            return tween;
        }

        /// <summary>Moves the tween in the fixed steps instead of after the updates.</summary>
        public T SetFixedStep()
        {
            tween.UsesFixedStep = true;
            return tween;
        }

        public T OnStart(Action? callback)
        {
            tween.Started = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }

        public T OnKill(Action? callback)
        {
            tween.Killed = callback;
            return tween;
        }
    }
}
