using System.Numerics;
using bots.find_opponent;
using data.catalogue;
using platform.engine;

namespace tower.screens
{
    /// <summary>
    /// A character on a tower card: the skin set dresses the avatar, no weapon shows, and a locked card shows the
    /// greyed portrait painted at start-up. The card may lift the avatar once until it is disabled.
    /// </summary>
    public sealed class SkinAvatarTower : Behaviour
    {
        public const string NAME_SLOT = "Weapon";
        /// <summary>The portrait's desaturated twin, painted beside it.</summary>
        public const string GRAY_SUFFIX = "_grey";

        public AvatarGraphic _playerSkinAvatar;
        public SkinSet _skinSet;
        public bool _positionWasChanged;
        public bool _isLock;

        public SkinSet SkinSet => _skinSet;
        public bool IsLock => _isLock;
        public AvatarGraphic Graphic => _playerSkinAvatar ??= GetComponent<AvatarGraphic>();

        protected internal override void OnEnable() => UpdateSkinView();

        protected internal override void OnDisable()
        {
            Transform.LocalPosition = Vector3.Zero;
            _positionWasChanged = false;
        }

        public void SetPlayerSkin(SkinSet skinSet, bool isLock)
        {
            _skinSet = skinSet;
            ApplySkin();
            UpdateSkinView();
            SetLock(isLock);
        }

        public void SetLock(bool isLock)
        {
            _isLock = isLock;
            AvatarGraphic graphic = Graphic;
            if (graphic == null || !graphic.HasCharacter) return;
            string normal = AvatarGraphic.SpriteFor(graphic.Character);
            graphic.SpriteId = isLock ? normal + GRAY_SUFFIX : normal;
        }

        public void ChangeSkinPosition(float newYPosition, bool setDefault)
        {
            if (setDefault)
            {
                Transform.LocalPosition = Vector3.Zero;
                return;
            }
            if (_positionWasChanged) return;
            Vector3 p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, newYPosition, p.Z);
            _positionWasChanged = true;
        }

        // An inactive avatar keeps what it shows; it is dressed again when it is next set while active.
        private void ApplySkin()
        {
            AvatarGraphic graphic = Graphic;
            if (_skinSet == null || graphic == null || !GameObject.ActiveInHierarchy) return;
            // Tower opponents wear their character's own skin: the player's dressing is never theirs.
            CharacterSkin skin = _skinSet.GetVisual<CharacterSkin>() ?? _skinSet.PlayerSkin;
            _skinSet.PrepareCharacterToAct(graphic, skin);
            graphic.ShowCharacter(_skinSet.GetCharacterName());
            SetLock(_isLock);
        }

        private void UpdateSkinView()
        {
            if (_skinSet == null) return;
            ApplySkin();
        }
    }
}
