/*
 * Drives the movement on the tower screen: opponent cards changing places, avatar clips and a
 * turning light. For the cards, the animated entry points fall back to an instant version when the
 * screen is inactive; otherwise a coroutine starts tweens, waits their length, swaps which objects
 * are active and returns the pieces home. The screen thus reuses the same few card objects, and
 * the caller's callbacks refresh them between moves. Avatar clips run apart from this, on one
 * skeleton track, and report back to the tower dialog when a result clip ends. The light keeps a
 * single endless tween until it is destroyed.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render.skeleton;
using platform.tween;
using platform.ui;

namespace tower.screens
{
    /// <summary>
    /// Moves the tower screen's cards when the run advances: the current guard's card fades, rises and shrinks
    /// away while the next card slides into its place and loses its lock; after the last guard the boss card takes
    /// the main place. A switch in progress runs to its end.
    /// </summary>
    public sealed class TowerAnimationController : Behaviour
    {
        public OpponentCard _currentOpponent;
        public OpponentCard _nextOpponent;
        public OpponentCardBoss _nextOpponentBoss;
        public OpponentCardBoss _bossCards;
        public GameObject _finalBossObject;
        public GameObject _defaultOpponent;
        public GameObject _arrow;
        /// <summary>
        /// Seconds for one stage of a switch. The tweens and the wait that follows them share this
        /// value, so the cards have finished moving when the objects are swapped.
        /// </summary>
        public float _durationAnimation = 0.6f;

        private readonly Subscriptions subs = new();

        public float DurationAnimation => _durationAnimation;
        public OpponentCard CurrentOpponent => _currentOpponent;
        public OpponentCard NextOpponent => _nextOpponent;
        public OpponentCardBoss NextOpponentBoss => _nextOpponentBoss;
        public OpponentCardBoss BossCards => _bossCards;
        /// <summary>
        /// Read from the active flag of the boss object itself, so it turns true in
        /// ShowMainBossInstant, after the reveal's wait, and false again in ResetCard.
        /// </summary>
        public bool IsBossShown => _finalBossObject != null && _finalBossObject.ActiveSelf;
        /// <summary>
        /// True only while one of the two coroutines runs; the instant paths leave it alone.
        /// </summary>
        public bool IsSwitching { get; private set; }

        /// <summary>
        /// The reset reaches this controller only while it is enabled. TowerButtonInLeague raises
        /// the event just before it opens the tower.
        /// </summary>
        protected internal override void OnEnable() => subs.On(TowerEvent.TOWER_RESET, ResetCard);

        protected internal override void OnDisable() => subs.Clear();

        /// <summary>
        /// With isGuard true the next guard's card comes forward, with false the next boss's.
        /// Either callback may be null.
        /// </summary>
        public void SwitchCardAnimation(bool isGuard, Action actionUpdateCurrent, Action actionUpdateNext)
        {
            if (!GameObject.ActiveInHierarchy)
            {
                SwitchInstant(isGuard, actionUpdateCurrent, actionUpdateNext);
                return;
            }
            StartCoroutine(Switch(isGuard, actionUpdateCurrent, actionUpdateNext));
        }

        private IEnumerator Switch(bool isGuard, Action actionUpdateCurrent, Action actionUpdateNext)
        {
            IsSwitching = true;
            EventManager.Invoke(StoreEvents.SOUND_OPEN_ITEM);
            _arrow?.SetActive(false);
            float d = _durationAnimation;
            // Only the Y, scale and alpha of the old card are tweened here, so MoveNext can still
            // read its X as the slide's target.
            HideCurrent(d);
            MoveNext(isGuard ? _nextOpponent : _nextOpponentBoss, d);
            yield return new WaitForSeconds(d);
            // Exactly one of the two next cards stays active, chosen by isGuard.
            _nextOpponent?.GameObject.SetActive(isGuard);
            _nextOpponentBoss?.GameObject.SetActive(!isGuard);
            OpponentCard shown = isGuard ? _nextOpponent : _nextOpponentBoss;
            if (shown != null)
            {
                shown.Transform.LocalScale = Vector3.Zero;
                shown.Transform.TweenScale(Vector3.One, d);
            }
            // By now the current card has shrunk to nothing, so the callbacks can change it
            // unseen. ResetPieces brings it back at full size one frame later, which is why it
            // must follow them.
            actionUpdateCurrent?.Invoke();
            actionUpdateNext?.Invoke();
            yield return new WaitForEndOfFrame();
            ResetPieces();
            EventManager.Invoke(StoreEvents.SOUND_CLOSE_ITEM);
            _arrow?.SetActive(true);
            IsSwitching = false;
        }

        /// <summary>
        /// Reaches the end state of a switch without tweens, sounds or waiting. The callbacks come
        /// last here, so what they set on the cards is not overwritten by ResetPieces.
        /// </summary>
        public void SwitchInstant(bool isGuard, Action actionUpdateCurrent, Action actionUpdateNext)
        {
            _nextOpponentBoss?.GameObject.SetActive(!isGuard);
            _nextOpponent?.GameObject.SetActive(isGuard);
            _currentOpponent?.GameObject.SetActive(true);
            ResetPieces();
            _arrow?.SetActive(true);
            actionUpdateCurrent?.Invoke();
            actionUpdateNext?.Invoke();
        }

        /// <summary>After the last guard the boss takes the main place; nothing once it stands there.</summary>
        public void ShowMainBoss()
        {
            if (IsBossShown) return;
            if (!GameObject.ActiveInHierarchy)
            {
                ShowMainBossInstant();
                return;
            }
            StartCoroutine(RevealBoss());
        }

        private IEnumerator RevealBoss()
        {
            IsSwitching = true;
            float d = _durationAnimation;
            HideCurrent(d);
            MoveNext(_nextOpponentBoss, d);
            yield return new WaitForSeconds(d);
            // This has to come before the scaling below: its ResetPieces kills the tweens of the
            // boss card and puts it back to full size, which would undo a growth already started.
            ShowMainBossInstant();
            if (_bossCards != null)
            {
                _bossCards.Transform.LocalScale = Vector3.Zero;
                _bossCards.Transform.TweenScale(Vector3.One, d);
            }
            EventManager.Invoke(StoreEvents.SOUND_CLOSE_ITEM);
            IsSwitching = false;
        }

        /// <summary>
        /// Shared by the inactive-screen path and the end of the reveal. The arrow goes too, since
        /// no next opponent is left to point to.
        /// </summary>
        public void ShowMainBossInstant()
        {
            _finalBossObject?.SetActive(true);
            _defaultOpponent?.SetActive(false);
            _arrow?.SetActive(false);
            ResetPieces();
        }

        /// <summary>
        /// Undoes both kinds of advance: the boss object gives way to the normal cards, and the
        /// next place holds a guard again. ResetPieces also kills tweens still running on the
        /// cards.
        /// </summary>
        public void ResetCard()
        {
            _finalBossObject?.SetActive(false);
            _defaultOpponent?.SetActive(true);
            _nextOpponentBoss?.GameObject.SetActive(false);
            _nextOpponent?.GameObject.SetActive(true);
            _currentOpponent?.GameObject.SetActive(true);
            _arrow?.SetActive(true);
            ResetPieces();
        }

        private void HideCurrent(float d)
        {
            if (_currentOpponent == null) return;
            Transform card = _currentOpponent.Transform;
            // The fade takes half the time: with 0.6 seconds the card is transparent after 0.3,
            // while its rise of 160 units and its shrinking go on to 0.6.
            card.GetComponent<CanvasGroup>()?.TweenFade(0f, d / 2f);
            card.TweenLocalPositionY(card.LocalPosition.Y + 160f, d);
            card.TweenScale(Vector3.Zero, d);
        }

        /// <summary>
        /// Without a next or a current card there is nothing to slide, and neither the unlock nor
        /// its sound happens. The unlocked look lasts until ResetPieces locks the card again.
        /// </summary>
        private void MoveNext(OpponentCard next, float d)
        {
            if (next == null || _currentOpponent == null) return;
            next.UpdateAfterAnimation();
            EventManager.Invoke(TowerSoundEvent.TOWER_UNBLOCK_ENEMY);
            next.SetLockSkin(false);
            // Local positions compare only under one parent. With a shared parent, a next card at
            // X 300 and a current one at X 0, the card slides to 0; with different parents the
            // target is its own X and it stays put.
            Vector3 target = next.Transform.Parent != null && _currentOpponent.Transform.Parent == next.Transform.Parent
                ? _currentOpponent.Transform.LocalPosition
                : next.Transform.LocalPosition;
            next.Transform.TweenLocalPositionX(target.X, d);
        }

        // Every card back at its place, opaque, full size; the next cards locked again.
        private void ResetPieces()
        {
            foreach (OpponentCard card in new OpponentCard[] { _currentOpponent, _nextOpponent, _nextOpponentBoss, _bossCards })
            {
                if (card == null) continue;
                // Tweens are killed before the card is placed, as a running one would go on
                // writing its own position and scale over the restored ones.
                platform.tween.TweenManager.Current?.Kill(card.Transform);
                TowerScreenLayout.Home(card);
                CanvasGroup group = card.GetComponent<CanvasGroup>();
                if (group != null) group.Alpha = 1f;
            }
            _nextOpponent?.SetLockSkin(true);
            _nextOpponentBoss?.SetLockSkin(true);
        }
    }

    /// <summary>
    /// The clips of the tower screen's avatars: the idle loop, and the win and lose clips of a result; once a result
    /// clip ends the avatar goes back to its idle loop and the close button and back key come back.
    /// </summary>
    public sealed class TowerSkinAnimationController : Behaviour
    {
        /// <summary>
        /// Clips share this track, so starting one replaces whatever the avatar was playing.
        /// </summary>
        public const int TRACK = 0;
        public const string IDLE = "idle";
        public const string WIN = "win";
        public const string LOSE = "lose";

        public string _nameIdle = IDLE, _nameWinAnimation = WIN, _nameLoseAnimation = LOSE;
        public SkeletonGraphic _animationCurrentGuard, _animationCurrentBoss, _skeletonAnimationPlayer;
        public SkeletonGraphic _skeletonGraphicClosed, _skeletonGraphicClosedBoss;
        public TowerDialog _towerDialog;

        public void SetDefaultGuard() => SetDefault(_skeletonGraphicClosed);
        public void SetDefaultBoss() => SetDefault(_skeletonGraphicClosedBoss);
        public void SetDefaultFinalBoss() => SetDefault(_animationCurrentBoss);

        /// <summary>
        /// Starts the idle clip looping; an avatar that is missing or has no animation state is
        /// passed over.
        /// </summary>
        public void SetDefault(SkeletonGraphic skeleton)
        {
            if (skeleton?.AnimationState == null) return;
            skeleton.AnimationState.SetAnimation(TRACK, _nameIdle, true);
        }

        public void PlayPlayerAnimationWin() => PlayAnimation(_skeletonAnimationPlayer, _nameWinAnimation, false);
        public void PlayPlayerAnimationLose() => PlayAnimation(_skeletonAnimationPlayer, _nameLoseAnimation, false);
        public void PlayCurrentGuardAnimationResult(bool isWin) => PlayAnimation(_animationCurrentGuard, isWin ? _nameWinAnimation : _nameLoseAnimation, false);
        public void PlayCurrentBossAnimationResult(bool isWin) => PlayAnimation(_animationCurrentBoss, isWin ? _nameWinAnimation : _nameLoseAnimation, false);

        /// <summary>
        /// The idle loop is set at once because Play starts the lose clip only at the end of the
        /// frame.
        /// </summary>
        public void PlayCurrentBossAnimationLose(bool instant)
        {
            SetDefault(_animationCurrentBoss);
            PlayAnimation(_animationCurrentBoss, _nameLoseAnimation, instant);
        }

        /// <summary>Nothing on a missing avatar or an inactive screen; a full clip gives the close button back at its end.</summary>
        public void PlayAnimation(SkeletonGraphic skeleton, string animation, bool instant)
        {
            if (skeleton == null || !GameObject.ActiveInHierarchy) return;
            StartCoroutine(Play(skeleton, animation, instant));
        }

        private IEnumerator Play(SkeletonGraphic skeleton, string animation, bool instant)
        {
            yield return new WaitForEndOfFrame();
            TrackEntry entry = skeleton.AnimationState?.SetAnimation(TRACK, animation, false);
            // An instant clip is still played from its start, but nothing follows it: no return to
            // idle and no call to the dialog.
            if (entry == null || instant) yield break;
            // Each full clip has its own handler, so when the player and an opponent play
            // together, the first to finish already gives the close button back.
            entry.Complete += _ =>
            {
                // A later clip on the same avatar took the track: that one gives the way out back.
                if (skeleton.AnimationState.GetCurrent(TRACK) != entry) return;
                SetDefault(skeleton);
                _towerDialog?.ChangeBackCloseWindowPossibility(true);
            };
        }
    }

    /// <summary>A light decoration that turns for ever: by <see cref="_rotate"/> every <see cref="_duration"/>, each turn on from the last.</summary>
    public sealed class AnimationPanel : Behaviour
    {
        public Transform _transformLight;
        public Vector3 _rotate = new(0f, 0f, -360f);
        public float _duration = 12f;
        public platform.tween.ValueTween<float> _tween;

        // Made on the first enable and kept: the light goes on from where it stood.
        protected internal override void OnEnable()
        {
            // The tween is built once, so later changes to the duration or rotation fields have no
            // effect on it. A zero or negative duration leaves the light still.
            if (_tween != null || _transformLight == null || _duration <= 0f) return;
            // Only the Z part of the rotation is used. From 0 with the defaults, the first loop
            // ends at -360 and the next at -720, 30 degrees a second, without a jump between
            // loops.
            _tween = _transformLight.TweenLocalRotation(_transformLight.LocalRotation + _rotate.Z, _duration)
                .SetEase(platform.tween.Ease.Linear).SetLoops(-1, platform.tween.LoopType.Incremental).SetAutoKill(false);
        }

        /// <summary>
        /// An endless tween that does not kill itself would otherwise outlive the light it turns.
        /// </summary>
        protected internal override void OnDestroy() => _tween?.Kill();
    }
}
