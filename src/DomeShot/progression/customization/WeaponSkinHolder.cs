using configs.Constants;
using core;
using data.catalogue;
using data.save;
using platform.engine;

namespace progression.customization
{
    /// <summary>A customization page's items and the one chosen.</summary>
    public class BaseSkinHolder : Behaviour
    {
        public List<CustomizationData> _sprites = new();
        public int _currentIndex;

        public virtual int CurrentIndex { get => _currentIndex; set => _currentIndex = value; }

        public virtual List<CustomizationData> Sprites => _sprites;

        /// <summary>The chosen index inside the list: past the end it becomes 0, below 0 the last.</summary>
        public int GetCurrentIndex()
        {
            int count = Sprites.Count;
            if (_currentIndex >= count) _currentIndex = 0;
            else if (_currentIndex < 0) _currentIndex = Math.Max(0, count - 1);
            return _currentIndex;
        }
    }

    /// <summary>The weapons of the catalogue, listed anew each time the page opens; the list index is the weapon index.</summary>
    public sealed class WeaponSkinHolder : BaseSkinHolder
    {
        protected internal override void OnEnable() => Fill();

        public void Fill()
        {
            _sprites.Clear();
            GameRewards rewards = Game.Rewards;
            int count = rewards?.GetItemsCount(RewardCollectionType.MeleeWeapon) ?? 0;
            for (int i = 0; i < count; i++)
            {
                WeaponItem weapon = rewards.GetCollectionItem<WeaponItem>(RewardCollectionType.MeleeWeapon, i);
                // The tile shows the weapon's own picture; the catalogue's customization icon names no painted sprite.
                var data = new CustomizationData { Icon = weapon?.Skin, GiftIcon = weapon?.GiftIcon };
                if (weapon != null && Enum.TryParse(weapon.SkinType, out SkinType type)) data.Type = type;
                else data.Type = SkinType.Weapon1;
                data.Sprites.Add(weapon?.GiftIcon);
                _sprites.Add(data);
            }
        }

        /// <summary>The index when the saved collection owns that weapon, else 0.</summary>
        public static int GetUnlockedWeaponIndex(int index) =>
            GetData.IsInitialized && GetData.Get<CollectionsData>().ContainsIndex(CollectionType.WeaponIndex, index) ? index : 0;
    }
}
