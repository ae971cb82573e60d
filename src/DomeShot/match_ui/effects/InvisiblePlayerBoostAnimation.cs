/*
 * Plays two clips in turn and tells the boost when to hide and show the character. The spell event
 * makes the component send itself out through the transfer event, so that a receiver can add
 * callbacks and call StartInvisible and later EndInvisible. Each clip's named event starts a hold,
 * which rewrites the world position on late update, and raises the matching callbacks; the clip's
 * completion clears the skeleton and ends the hold. EndInvisible may come while the vanishing clip
 * is still short of its event, so the reappearing runs as a coroutine that waits for it.
 * IsActiveAnimation and _appearRoutine carry that state between the two halves.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using match;
using platform.engine;
using platform.render.skeleton;

namespace match_ui.effects
{
    /// <summary>
    /// The invisibility boost's vanishing and reappearing puffs on a character. The puff is held where it began while
    /// the character runs on; the boost hears the clips' moments through <see cref="StartDisappear"/> and
    /// <see cref="StartAppear"/> and does the hiding and showing itself.
    /// </summary>
    public sealed class InvisiblePlayerBoostAnimation : Behaviour
    {
        public const string DISAPPEAR_ANIMATION_NAME = "InvisibleOn";
        public const string APPEAR_ANIMATION_NAME = "InvisibleOut";
        public const float DELAY_BEFORE_DISABLE = 1f;

        public BasicCharacter _character;
        public Vector2 _defaultPosition;
        public SkeletonAnimation _skeletonAnimation;
        public Vector2 _savedPos;
        public bool _isInvisible;

        /// <summary>The character may vanish now.</summary>
        public readonly List<Action> StartDisappear = new();

        /// <summary>The character may be seen again now.</summary>
        public readonly List<Action> StartAppear = new();

        private readonly Subscriptions spellSubs = new();
        private readonly Subscriptions holdSubs = new();
        private readonly Action<TrackEntry, EventKey> _onDisappearEvent;
        private readonly Action<TrackEntry> _onDisappearComplete;
        private readonly Action<TrackEntry, EventKey> _onAppearEvent;
        private readonly Action<TrackEntry> _onAppearComplete;
        private readonly Func<bool> _disappearPassed;
        private readonly Action _disableSkeleton;
        /// <summary>
        /// Stays set after the coroutine has run out, until the appearing clip completes or the
        /// skeleton is reset; OnDisappearComplete relies on this to know that a reappearing is
        /// under way.
        /// </summary>
        private Coroutine _appearRoutine;

        public InvisiblePlayerBoostAnimation()
        {
            _onDisappearEvent = OnDisappearEvent;
            _onDisappearComplete = OnDisappearComplete;
            _onAppearEvent = OnAppearEvent;
            _onAppearComplete = OnAppearComplete;
            _disappearPassed = () => !IsActiveAnimation;
            _disableSkeleton = DisableSkeleton;
        }

        /// <summary>The vanishing clip has not reached its "Extinction" moment yet.</summary>
        public bool IsActiveAnimation { get; private set; }

        public BasicCharacter Character => _character;

        public bool IsHolding => holdSubs.IsListening;

        protected internal override void Awake()
        {
            _skeletonAnimation ??= GetComponent<SkeletonAnimation>();
            if (_skeletonAnimation != null) _skeletonAnimation.Enabled = false;
        }

        protected internal override void OnEnable() =>
            spellSubs.On<BasicCharacter>(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_EXECUTE, OnSpellExecute);

        protected internal override void OnDisable()
        {
            spellSubs.Clear();
            ReleaseHold();
            // Comes after the hold is released and also raises StartAppear, so disabling the
            // effect halfway does not leave the boost waiting for a moment that will not come.
            ResetSkeleton();
        }

        public bool AnimationIsNull() =>
            _skeletonAnimation == null || _skeletonAnimation.AnimationState == null || _skeletonAnimation.Skeleton == null;

        private void OnSpellExecute(BasicCharacter character)
        {
            // The event reaches the component of every character that listens; only the one
            // belonging to the caster answers.
            if (character != _character) return;
            EventManager<InvisiblePlayerBoostAnimation>.Invoke(MagicSpellEvents.TRANSFER_INVISIBLE_PLAYER_SPELL_ANIMATION, this);
        }

        public void StartInvisible()
        {
            if (AnimationIsNull()) return;
            _skeletonAnimation.Enabled = true;
            _isInvisible = true;
            IsActiveAnimation = true;
            // A hold left from an earlier clip would drag the effect back to its old spot, so it
            // goes before the position is reset.
            ReleaseHold();
            SetLocal(_defaultPosition);
            TrackEntry entry = _skeletonAnimation.AnimationState.SetAnimation(0, DISAPPEAR_ANIMATION_NAME, false);
            if (entry == null)
            {
                // Without a track entry no event will ever lower this flag, and Reappear would
                // wait on it forever. _isInvisible stays true, so EndInvisible still goes through
                // the reappearing.
                IsActiveAnimation = false;
                return;
            }
            entry.Event += _onDisappearEvent;
            entry.Complete += _onDisappearComplete;
        }

        public void EndInvisible()
        {
            ReleaseHold();
            SetLocal(_defaultPosition);
            if (!_isInvisible) return;
            // A repeated call restarts the wait instead of running two reappearings side by side.
            if (_appearRoutine != null) StopCoroutine(_appearRoutine);
            _appearRoutine = StartCoroutine(Reappear());
        }

        private IEnumerator Reappear()
        {
            // Starting the second clip earlier would replace the vanishing one before its event,
            // and StartDisappear would not be raised by it.
            if (IsActiveAnimation) yield return new WaitUntil(_disappearPassed);
            TrackEntry entry = AnimationIsNull() ? null : _skeletonAnimation.AnimationState.SetAnimation(0, APPEAR_ANIMATION_NAME, false);
            // Sent only for a character of type Player, and even when the clip could not be
            // started.
            if (_character != null && _character.Type == BasicCharacter.CharacterType.Player)
                EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM);
            if (entry != null)
            {
                entry.Event += _onAppearEvent;
                entry.Complete += _onAppearComplete;
            }
            _isInvisible = false;
        }

        public void ResetSkeleton()
        {
            if (AnimationIsNull()) return;
            SetLocal(_defaultPosition);
            BoostEffectSkeleton.Clear(_skeletonAnimation);
            if (_appearRoutine != null) StopCoroutine(_appearRoutine);
            _appearRoutine = null;
            IsActiveAnimation = false;
            // Called even if the character was never hidden, so StartAppear callbacks must
            // tolerate a call without a StartDisappear before it.
            Raise(StartAppear);
        }

        private void OnDisappearEvent(TrackEntry entry, EventKey e)
        {
            if (e.Name != BoostEffectRigNames.EXTINCTION_EVENT) return;
            // Each handler takes itself off its entry at its first match, so the callbacks run
            // once per clip.
            entry.Event -= _onDisappearEvent;
            IsActiveAnimation = false;
            StartHold();
            Raise(StartDisappear);
        }

        private void OnDisappearComplete(TrackEntry entry)
        {
            entry.Complete -= _onDisappearComplete;
            // If a reappearing is pending or playing, EndHold would clear the skeleton under it
            // and release its hold; OnAppearComplete does the cleaning up then.
            if (_appearRoutine == null) EndHold();
        }

        private void OnAppearEvent(TrackEntry entry, EventKey e)
        {
            if (e.Name != BoostEffectRigNames.APPEARANCE_EVENT) return;
            entry.Event -= _onAppearEvent;
            StartHold();
            Raise(StartAppear);
            // The skeleton stays enabled for one more second so the rest of the clip can be seen.
            CoroutineHandler.CallActionWithDelay(DELAY_BEFORE_DISABLE, _disableSkeleton);
        }

        private void OnAppearComplete(TrackEntry entry)
        {
            entry.Complete -= _onAppearComplete;
            _appearRoutine = null;
            EndHold();
        }

        private void StartHold()
        {
            // Back to the default offset first, so the saved spot is where the character is now
            // and not where an earlier hold left the effect. A second call only moves the spot,
            // since the subscription is already running.
            SetLocal(_defaultPosition);
            _savedPos = Transform.Position.XY();
            if (!holdSubs.IsListening) holdSubs.On(UpdateHubEvents.LATE_UPDATE, Hold);
        }

        private void Hold() => Transform.Position = new Vector3(_savedPos, 0f);

        private void EndHold()
        {
            if (!AnimationIsNull())
            {
                // The effect shows nothing between its clips.
                BoostEffectSkeleton.Clear(_skeletonAnimation);
            }
            ReleaseHold();
            SetLocal(_defaultPosition);
        }

        private void ReleaseHold() => holdSubs.Clear();

        private void DisableSkeleton()
        {
            // The delayed call can arrive after the skeleton's object has been destroyed.
            if (_skeletonAnimation.IsAlive()) _skeletonAnimation.Enabled = false;
        }

        private void SetLocal(Vector2 position) => Transform.LocalPosition = new Vector3(position, Transform.LocalPosition.Z);

        private static void Raise(List<Action> callbacks)
        {
            // Reads Count on each turn, so a callback may add to the list; the added one is called
            // in the same pass.
            for (int i = 0; i < callbacks.Count; i++) callbacks[i]();
        }
    }
}
