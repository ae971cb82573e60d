namespace core.timers
{
    /// <summary>
    /// A cooldown of the training scene that never runs out by itself on a per-frame tick: only
    /// <see cref="CoolDownTimer.ReduceTime"/> (as the player deals damage) or <see cref="CoolDownTimer.Stop"/> end it.
    /// </summary>
    public class TutorialCoolDownTimer : CoolDownTimer
    {
        public TutorialCoolDownTimer(CooldownTimerType type)
            : base(type)
        {
        }

        public TutorialCoolDownTimer(CooldownTimerType type, float seconds)
            : base(type, seconds)
        {
        }

        protected override void OnTick(float deltaTime) => CheckForEnd();
    }
}
