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
        private readonly Action<TrackEntry> _onStateStart;
        private AnimationState _listenedState;
        private TrackEntry _entry;

        public BallEffectTrack(Action ended, Action<TrackEntry, EventKey> onEvent)
        {
            _ended = ended;
            _onEvent = onEvent;
            _onEntryEnd = OnEntryEnd;
            _onStateStart = OnStateStart;
        }

        public void Play(SkeletonAnimation skeleton, string clip)
        {
            AnimationState state = skeleton.AnimationState;
            if (state == null) return;
            if (_listenedState != state)
            {
                if (_listenedState != null) _listenedState.Start -= _onStateStart;
                _listenedState = state;
                state.Start += _onStateStart;
            }
            TrackEntry entry = state.SetAnimation(0, clip, false);
            if (entry == null) return;
            _entry = entry;
            entry.End += _onEntryEnd;
            entry.Event += _onEvent;
        }

        public void Clear(SkeletonAnimation skeleton) => BoostEffectSkeleton.Clear(skeleton);

        private void OnStateStart(TrackEntry started)
        {
            TrackEntry ours = _entry;
            if (ours == null || started == ours || started.TrackIndex != 0) return;
            _ended();
        }

        private void OnEntryEnd(TrackEntry entry)
        {
            entry.End -= _onEntryEnd;
            entry.Event -= _onEvent;
            if (entry == _entry) _entry = null;
            _ended();
        }
    }
}
