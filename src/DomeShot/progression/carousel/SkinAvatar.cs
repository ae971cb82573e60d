/*
 * Draws one slot of a carousel and turns its taps into static events. SetPlayerSkin gives the slot
 * its character, drawing it first and greying it afterwards if it is not owned; OnEnable redraws
 * an owned one and subscribes AvatarResize to the selector's scroll event, which then sets scale,
 * position and visibility. The slot's own transform keeps its place in the strip, and only the
 * inner _avatarRect is scaled and moved. The event handlers, the last selected name and the avatar
 * being tapped live in one Callbacks object per engine runtime, shared by the avatars there.
 */
using System.Numerics;
using bots.find_opponent;
using data.catalogue;
using data.save;
using platform.engine;
using platform.localization;
using platform.tween;
using platform.ui;

namespace progression.carousel
{
    /// <summary>
    /// One character of the carousel strip: it draws its character (grey when locked), shrinks and lifts itself by
    /// its distance from the centre and reports taps.
    /// </summary>
    public sealed class SkinAvatar : Behaviour
    {
        /// <summary>
        /// Width of a slot in strip units. AvatarResize compares distances with the literals 350
        /// and 700, one and two slots, so those must change along with it.
        /// </summary>
        public const float SLOT = 350f;

        private sealed class Callbacks
        {
            public Action<Vector2> OnCharacterClick;
            public Action<int> OnCharacterClicked;
            public string NowSelectedCharacterName = string.Empty;
            public SkinAvatar Tapped;
        }

        private static Callbacks C => EngineRuntime.Current.GetOrCreate(static () => new Callbacks());

        /// <summary>Any avatar was tapped; carries its local position in the strip.</summary>
        public static event Action<Vector2> OnCharacterClick { add => C.OnCharacterClick += value; remove => C.OnCharacterClick -= value; }

        /// <summary>The centred avatar was tapped; carries its character index.</summary>
        public static event Action<int> OnCharacterClicked { add => C.OnCharacterClicked += value; remove => C.OnCharacterClicked -= value; }

        public static string NowSelectedCharacterName { get => C.NowSelectedCharacterName; set => C.NowSelectedCharacterName = value ?? string.Empty; }

        /// <summary>The avatar whose tap is being reported: the lobby's strip and the card's both hear every tap.</summary>
        public static SkinAvatar Tapped => C.Tapped;

        public RectTransform _avatarRect;
        public Text _skinName;
        public Image _lockImage;
        public Button _characterButton;
        public AvatarGraphic _playerSkinAvatar;
        public bool _isResize = true;

        public float _initialScale = 1f;
        public Vector2 _initialPosition;
        public SkinSet _skin;
        public bool _skinInScope;
        private bool _quitting;
        // Kept and replayed: every step resizes every avatar, and a browse must not make garbage.
        private ValueTween<Vector3> scaleTween, moveTween;
        private Action onTap;
        private Action<int, float, float> onScroll;

        public RectTransform RectTransform => (RectTransform)Transform;
        public SkinSet Skin => _skin;
        /// <summary>
        /// Gives 0 without a skin, which is also a real character's index, so check Skin to tell
        /// the two apart.
        /// </summary>
        public int CharacterIndex => _skin?.Index ?? 0;
        public bool IsPartShown => _avatarRect != null && _avatarRect.GameObject.ActiveSelf;

        protected internal override void Awake()
        {
            _playerSkinAvatar ??= GetComponent<AvatarGraphic>();
            onTap = OnTap;
            onScroll = AvatarResize;
            _characterButton?.OnClick.AddListener(onTap);
            if (_avatarRect == null) return;
            // The resting pose, taken before the scroll event is subscribed to: AvatarResize
            // returns the avatar to it at distance 0.
            _initialPosition = _avatarRect.AnchoredPosition;
            _initialScale = _avatarRect.LocalScale.X;
        }

        protected internal override void OnEnable()
        {
            RefreshView();
            // _isResize must keep its value while the avatar is enabled, since OnDisable reads it
            // again to decide whether to unsubscribe.
            if (_isResize) SkinSelector.ONScrollEvent += onScroll;
        }

        protected internal override void OnDisable()
        {
            if (_isResize) SkinSelector.ONScrollEvent -= onScroll;
        }

        protected internal override void OnDestroy()
        {
            _characterButton?.OnClick.RemoveListener(onTap);
            // The tweens are made with auto-kill off, so they have to be ended here.
            scaleTween?.Kill();
            moveTween?.Kill();
        }

        protected internal override void OnApplicationQuit() => _quitting = true;

        /// <summary>
        /// Index 0 is owned even before the save data is initialized; a null set counts as not
        /// owned.
        /// </summary>
        public static bool IsOwned(SkinSet set) =>
            set != null && (set.Index == 0 || (GetData.IsInitialized && GetData.Get<CollectionsData>().OwnsCharacter(set.Index)));

        public void SetPlayerSkin(SkinSet set)
        {
            _skin = set;
            if (set == null) return;
            if (_skinName != null) _skinName.Value = Localization.Translate(set.ItemNameKey);
            // Draw must come first: DrawLocked builds the sprite name from the character the
            // graphic holds by then.
            Draw();
            ApplyLockState();
        }

        private void Draw()
        {
            if (_playerSkinAvatar == null) return;
            // A character not owned wears its default skin, not what the player may have dressed it in.
            CharacterSkin skin = IsOwned(_skin) ? _skin.PlayerSkin : (_skin.GetVisual<CharacterSkin>() ?? _skin.PlayerSkin);
            _skin.PrepareCharacterToAct(_playerSkinAvatar, skin);
            _playerSkinAvatar.ShowCharacter(_skin.GetCharacterName());
        }

        private void ApplyLockState()
        {
            bool owned = IsOwned(_skin);
            DrawLocked(_playerSkinAvatar, !owned);
            if (_lockImage != null) _lockImage.Enabled = !owned;
        }

        /// <summary>A locked character is drawn in grey: the desaturated twin of its portrait, painted beside it.</summary>
        public static void DrawLocked(AvatarGraphic graphic, bool locked)
        {
            if (graphic == null || !graphic.HasCharacter) return;
            // The name is built afresh from the character, not from the current sprite, so
            // repeated calls do not stack the suffix.
            string normal = AvatarGraphic.SpriteFor(graphic.Character);
            graphic.SpriteId = locked ? normal + GREY_SUFFIX : normal;
        }

        public const string GREY_SUFFIX = "_grey";

        private void RefreshView()
        {
            // A character that became owned while the strip was hidden loses its grey and its lock
            // here, and takes on the player's chosen skin.
            if (_skin == null || !IsOwned(_skin)) return;
            ApplyLockState();
            Draw();
        }

        /// <summary>Sizes the avatar by its distance from the centre for a content at <paramref name="contentX"/>.</summary>
        public void AvatarResize(int characterIndex, float duration, float contentX)
        {
            if (_avatarRect == null) return;
            // Positive when the avatar lies left of the centre. With contentX -700, an avatar at x
            // 1050 gives 700 - 1050 = -350, so s is -1 and d is 350: scale 0.8 and position (-50,
            // 100), which is 50 units back towards the centre.
            float offset = -contentX - RectTransform.AnchoredPosition.X;
            float s = offset < 0f ? -1f : 1f;
            // Rounding absorbs float drift, so 349.8 still matches 350. A distance between slots,
            // say 175, falls to the last case and hides the avatar.
            int d = (int)MathF.Round(MathF.Abs(offset), MidpointRounding.ToEven);
            (float scale, Vector3 position, bool shown) = d switch
            {
                0 => (_initialScale, new Vector3(_initialPosition.X, _initialPosition.Y, 0f), true),
                350 => (0.8f, new Vector3(50f * s, 100f, -1f), true),
                700 => (0.7f, new Vector3(200f * s, 200f, -2f), false),
                _ => (0.6f, new Vector3(250f * s, 300f, -2f), false),
            };
            if (!_quitting && _avatarRect.GameObject.ActiveSelf != shown) _avatarRect.GameObject.SetActive(shown);
            var size = new Vector3(scale, scale, scale);
            if (duration <= 0f)
            {
                // A tween still running would overwrite the values set below. Both are paused
                // rather than killed, so they stay ready for a replay.
                scaleTween?.Pause();
                moveTween?.Pause();
                _avatarRect.LocalScale = size;
                _avatarRect.LocalPosition = position;
                return;
            }
            // When there is no kept tween, or Replay refuses, a new one is made and kept for the
            // next step.
            if (scaleTween == null || !scaleTween.Replay(size, duration)) scaleTween = _avatarRect.TweenScale(size, duration).SetAutoKill(false);
            if (moveTween == null || !moveTween.Replay(position, duration)) moveTween = _avatarRect.TweenLocalPosition(position, duration).SetAutoKill(false);
        }

        private void OnTap()
        {
            C.Tapped = this;
            // Only an avatar in scope reports its index, and the name is stored first so that the
            // handlers can already read it.
            if (_skinInScope && _skin != null)
            {
                NowSelectedCharacterName = _skin.GetCharacterName().ToString();
                C.OnCharacterClicked?.Invoke(_skin.Index);
            }
            // Raised for every tap, in scope or not, and after the index event. Tapped is cleared
            // once the handlers return, so they must read it during the call.
            C.OnCharacterClick?.Invoke(RectTransform.AnchoredPosition);
            C.Tapped = null;
        }
    }
}
