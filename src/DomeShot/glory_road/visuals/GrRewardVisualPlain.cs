/*
 * Fills the icon, title and count from the reward's catalogue item and leaves the visual untouched
 * for a null reward; unlockTitleKey is not used here.
 */
using System.Globalization;
using platform.localization;
using platform.ui;
using rewards;

namespace gloryRoad
{
    /// <summary>A reward's picture, its name and how many.</summary>
    public sealed class GrRewardVisualPlain : BaseGloryRoadRewardVisual
    {
        public Image _icon;
        public string _fallbackSprite = "icon/gift";

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            if (reward == null) return;
            _rewardCollectionType = reward.CollectionType;
            if (_icon != null) _icon.SpriteId = string.IsNullOrEmpty(reward.Item?.GiftIcon) ? _fallbackSprite : reward.Item.GiftIcon;
            // A reward without an item shows its collection type's enum name, untranslated; an
            // amount of 5 reads "x5" below it.
            if (_rewardTitle != null)
                _rewardTitle.Value = reward.Item != null ? Localization.Translate(reward.Item.ItemNameKey) : reward.CollectionType.ToString();
            if (_rewardDescription != null) _rewardDescription.Value = "x" + reward.Amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
