using System.Collections;
using configs.Constants;
using platform.engine;

namespace core.eventsystem
{
    /// <summary>
    /// Receives the engine's frame, physics-step and application callbacks once and raises them on the bus, so the
    /// game's objects hang their per-frame work on events instead of their own callbacks.
    /// </summary>
    public sealed class GameUpdateHub : Behaviour
    {
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        // One hub serves every scene from the menu on.
        protected internal override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

        protected internal override void Update() => EventManager.Invoke(UpdateHubEvents.UPDATE);

        protected internal override void FixedUpdate() => EventManager.Invoke(UpdateHubEvents.FIXED_UPDATE);

        protected internal override void LateUpdate() => EventManager.Invoke(UpdateHubEvents.LATE_UPDATE);

        protected internal override void OnApplicationPause(bool paused)
        {
            if (paused) EventManager.Invoke(UpdateHubEvents.APP_PAUSE);
            else StartCoroutine(RaiseAfterPause());
        }

        protected internal override void OnApplicationQuit() => EventManager.Invoke(UpdateHubEvents.APP_QUIT);

        protected internal override void OnDestroy() => EventManager.Invoke(UpdateHubEvents.APP_QUIT_DESTROY);

        // The resumed frame finishes first, so listeners see its update and late events before the resume.
        private static IEnumerator RaiseAfterPause()
        {
            yield return EndOfFrame;
            EventManager.Invoke(UpdateHubEvents.APP_AFTER_PAUSE);
        }
    }
}
