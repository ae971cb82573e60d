using match_ui.effects;
using platform.render.skeleton;

namespace match.visuals
{
    /// <summary>
    /// The one clip a ball boost effect plays on track 0: its end and its interruption (another clip set over it)
    /// each report the end, and its named events go to the effect. The handlers are made once, so a play allocates
    /// nothing but the runtime's track entry.
    /// </summary>
    internal sealed class BallEffectTrack
    {
        private readonly Action _ended;
        private readonly Action<TrackEntry, EventKey> _onEvent;
        private readonly Action<TrackEntry> _onEntryEnd;
        private AnimationState _state;

        public BallEffectTrack(Action ended, Action<TrackEntry, EventKey> onEvent)
        {
            _ended = ended;
            _onEvent = onEvent;
            _onEntryEnd = OnEntryEnd;
        }

        public void Play(SkeletonAnimation skeleton, string clip)
        {
            AnimationState state = skeleton.AnimationState;
            if (state == null) return;
            TrackEntry entry = state.SetAnimation(0, clip, false);
            if (entry == null) return;
            _state = state;
            entry.End += _onEntryEnd;
            entry.Event += _onEvent;
        }

        public void Clear(SkeletonAnimation skeleton) => BoostEffectSkeleton.Clear(skeleton);

        // A clip that ends because another was set over it was interrupted first: both are reported.
        private void OnEntryEnd(TrackEntry entry)
        {
            entry.End -= _onEntryEnd;
            entry.Event -= _onEvent;
            TrackEntry current = _state?.GetCurrent(0);
            if (current != null && current != entry) _ended();
            _ended();
        }
    }
}
