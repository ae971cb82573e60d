/*
 * Shows the played character with the saved weapon and applies a new choice. Enabling it reads the
 * character index and dresses the figure. When a tile is tapped, OnSkinChange takes the index from
 * the first holder, saves it, raises the weapon event and dresses again from the save.
 */
using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;

namespace progression.customization
{
    /// <summary>The preview of the customization: the played character, re-dressed whenever a weapon is chosen.</summary>
    public sealed class SkinChangeSystem : Behaviour
    {
        public readonly List<BaseSkinHolder> _skinHolders = new();
        public int _currentSkinIndex;
        public bots.find_opponent.AvatarGraphic _skeletonAnimation;
        public platform.ui.Image _weaponPreview;
        public SkinType SkinColor = SkinType.ColorSkinW;

        protected internal override void OnEnable()
        {
            // Read again at each enabling, so a character changed in the meantime is picked up;
            // without a loaded save, index 0 is used.
            _currentSkinIndex = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            if (_skeletonAnimation != null) _skeletonAnimation.Enabled = true;
            Redress();
        }

        protected internal override void OnDisable()
        {
            if (_skeletonAnimation != null) _skeletonAnimation.Enabled = false;
        }

        /// <summary>Saves the chosen weapon, tells every character to wear it and re-dresses the preview.</summary>
        public void OnSkinChange()
        {
            if (_skinHolders.Count == 0) return;
            // GetCurrentIndex wraps the index into the list and stores it back: with 5 weapons, 5
            // becomes 0 and -1 becomes 4.
            int v = _skinHolders[0].GetCurrentIndex();
            // Must come before Redress, which reads the weapon from the save and not from the
            // holder.
            GetData.SetInt<PlayerData>(PlayerDataType.WeaponIndex, v);
            EventManager<int>.Invoke(CustomizationEvents.ON_WEAPON_CHANGE, v);
            Redress();
        }

        private void Redress()
        {
            // Falls back to the current skin set when there is no catalogue or it gives no set for
            // this index.
            SkinSet set = Game.Rewards?.GetCollectionItem<SkinSet>(RewardCollectionType.Character, _currentSkinIndex) ?? Game.CurrentSkinSet;
            if (set != null && _skeletonAnimation != null)
            {
                set.PrepareCharacterToAct(_skeletonAnimation, set.PlayerSkin);
                _skeletonAnimation.ShowCharacter(set.GetCharacterName());
            }
            if (_weaponPreview != null) _weaponPreview.SpriteId = WeaponSprite(GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.WeaponIndex) : 0);
        }

        /// <summary>
        /// Null when the catalogue or the weapon is missing.
        /// </summary>
        public static string WeaponSprite(int weaponIndex) =>
            Game.Rewards?.GetCollectionItem<WeaponItem>(RewardCollectionType.MeleeWeapon, weaponIndex)?.Skin;
    }
}
