using boosts;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match;
using platform.engine;
using platform.render.skeleton;

namespace match_ui.effects
{
    /// <summary>
    /// The fire in one eye of a character while its super kick is ready. A fall or the match end hides it but keeps
    /// <see cref="IsActive"/>, so the fire comes back when the character's eyes are replayed.
    /// </summary>
    public sealed class CharacterOverpoweredAnimation : Behaviour
    {
        public const string CHARACTER_OVERPOWERED_ANIMATION = "fireAnim";
        public const int BASE_SORT_ORDER = -2;
        public const int HIDE_SORT_ORDER = -300;

        private readonly Subscriptions subs = new();
        private SkeletonAnimation _skeletonAnimation;
        private BasicCharacter _character;
        private int _characterInstanceID;
        private bool _visible;

        public bool IsActive { get; private set; }

        /// <summary>Whether the fire is drawn now.</summary>
        public bool IsShown => _visible && _skeletonAnimation != null && _skeletonAnimation.Enabled && !IsBehindScene;

        protected internal override void Awake()
        {
            _skeletonAnimation = GameObject.GetComponent<SkeletonAnimation>();
            _character = GameObject.GetComponentInParent<BasicCharacter>();
            _characterInstanceID = _character != null ? _character.GameObject.GetInstanceID() : 0;
            SetVisible(false);
            SetSkeletonEnabled(false);
        }

        protected internal override void OnEnable() => AddListener();

        protected internal override void OnDisable() => RemoveListener();

        protected internal override void OnDestroy() => subs.Clear();

        public void AddListener()
        {
            if (subs.IsListening) return;
            subs.On<int>(MagicSpellEvents.ON_BOOST_RESET, OnBoostReset)
                .On<AccurateShotSpell>(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, OnSuperKickExecuted)
                // The finishing move starts without a payload; the fire hides as in a fall and keeps its state.
                .On(GameEvents.FATALITY_START, StopOnFall);
        }

        public void RemoveListener()
        {
            subs.Clear();
            IsActive = false;
            SetVisible(false);
        }

        private void OnBoostReset(int id)
        {
            if (id != _characterInstanceID || MatchHasEnded()) return;
            IsActive = true;
            if (_character != null && _character.IsBlocked) return;
            SetSkeletonEnabled(true);
            SetVisible(true);
            PlayFire();
        }

        private void OnSuperKickExecuted(AccurateShotSpell spell)
        {
            if (spell?.Character == null || spell.Character != _character) return;
            if (spell.Id == SpellId.AccurateShot || _character.Type != BasicCharacter.CharacterType.Player) StopAnimation(false);
        }

        private void StopOnFall() => StopAnimation(true);

        public void StopAnimation(bool isFall)
        {
            if (!isFall) IsActive = false;
            SetVisible(false);
            _skeletonAnimation?.AnimationState?.ClearTrack(0);
            SetSkeletonEnabled(false);
        }

        public void PlayAnimation(bool isFall)
        {
            SetSkeletonEnabled(true);
            if (_character != null && _character.IsBlocked)
            {
                IsActive = true;
                SetVisible(false);
                return;
            }
            if (!isFall || IsActive)
            {
                SetVisible(true);
                IsActive = true;
                PlayFire();
            }
            else SetVisible(false);
        }

        public void ToggleFire(bool isActive)
        {
            if (_skeletonAnimation == null) return;
            if (isActive) _skeletonAnimation.SortingOrder = BASE_SORT_ORDER;
            else _skeletonAnimation.SortingOrder = _skeletonAnimation.SortingOrder == BASE_SORT_ORDER ? HIDE_SORT_ORDER : BASE_SORT_ORDER;
            SetVisible(_visible);
        }

        /// <summary>Whether the fire is put behind the scene (an invisible character keeps burning unseen).</summary>
        public bool IsBehindScene => _skeletonAnimation != null && _skeletonAnimation.SortingOrder == HIDE_SORT_ORDER;

        private void PlayFire() => _skeletonAnimation?.AnimationState?.SetAnimation(0, CHARACTER_OVERPOWERED_ANIMATION, true);

        private void SetSkeletonEnabled(bool enabled)
        {
            if (_skeletonAnimation == null) return;
            _skeletonAnimation.Enabled = enabled;
        }

        // The rig is its own renderer: a running rig that should not show is kept invisible by its tint.
        private void SetVisible(bool visible)
        {
            _visible = visible;
            // Behind the scene is out of sight: the match draws its characters' layer over the whole backdrop.
            if (_skeletonAnimation != null) _skeletonAnimation.Color = visible && !IsBehindScene ? Color.White : Color.Clear;
        }

        private static bool MatchHasEnded() => BaseGameManager.Instance != null && BaseGameManager.Instance.EndMatch;
    }
}
