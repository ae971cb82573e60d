using platform.engine;

namespace ui.kit
{
    /// <summary>A show or hide animation of a panel: started on a target, it reports how long it takes.</summary>
    public interface ITransition
    {
        /// <summary>Starts the transition on the target; the seconds until it has finished.</summary>
        float Animate(Transform target);

        /// <summary>Starts it and calls <paramref name="callback"/> once it has finished.</summary>
        void Animate(Transform target, Action callback);

        /// <summary>Cancels a running transition and puts the target back.</summary>
        void StopAnimate();
    }
}
