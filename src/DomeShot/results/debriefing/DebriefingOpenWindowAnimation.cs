using System.Collections;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using platform.engine;

namespace results.debriefing
{
    /// <summary>The victory salute: each firework goes off after its own random delay, and the salute sound repeats while the window is open.</summary>
    public sealed class DebriefingOpenWindowAnimation : Behaviour
    {
        public const float BASE_DURATION = 2.0f;

        public List<DebriefingFirework> _fireworks = new();
        private readonly List<Coroutine> saluteRoutines = new();
        private bool active;

        protected internal override void OnEnable() => active = true;

        protected internal override void OnDisable()
        {
            active = false;
            foreach (DebriefingFirework f in _fireworks) f.Stop();
            foreach (Coroutine c in saluteRoutines) CoroutineHandler.StopRoutine(c);
            saluteRoutines.Clear();
        }

        public void StartAnimation()
        {
            DebriefingValues v = DebriefingValues.Current;
            foreach (DebriefingFirework f in _fireworks)
            {
                DebriefingFirework firework = f;
                CoroutineHandler.CallActionWithDelay(GameRandom.Range(v.FireworkMinDelay, v.FireworkMaxDelay), () => Launch(firework));
            }
        }

        // A start still pending when the window closes is dropped, so a closed debriefing shows no late firework.
        private void Launch(DebriefingFirework firework)
        {
            if (!active || firework == null || firework.IsDestroyed) return;
            firework.Play();
            EventManager.Invoke(AnimationSoundEvent.SALUTE_DEBRIEFING);
            saluteRoutines.Add(CoroutineHandler.StartRoutine(Salute(firework)));
        }

        private IEnumerator Salute(DebriefingFirework firework)
        {
            var wait = new WaitForSeconds(BASE_DURATION);
            while (active)
            {
                yield return wait;
                if (!active) yield break;
                firework.Play();
                EventManager.Invoke(AnimationSoundEvent.SALUTE_DEBRIEFING);
            }
        }
    }
}
