/*
 * Shop cards that trade one in-game currency for goods or another currency. SetUpReward stores the
 * deal in fields and writes the same numbers to the texts, and a click later hands those fields to
 * ShopExChanger, so SetUpReward has to run before the card can sell its deal. The box and coin
 * cards pass a refusal on to the gems panel through the base class.
 */
using System.Globalization;
using data.catalogue;
using platform.ui;
using rewards;

namespace shop.panels
{
    /// <summary>A pile of boxes for gems; the info button shows what the box can hold.</summary>
    public sealed class BoxShopItem : BaseShopItem
    {
        public Text _priceText, _rewardCountText;
        public Button _boxInfoButton;
        public string _eventParamName;
        public int _rewardCount = 1;
        public int _price;
        public BoxDataType _boxType;

        private Action showInfo;

        public BoxDataType BoxType => _boxType;

        public void SetUpReward(int price, int count, string typeName, string eventParamName)
        {
            _price = price;
            _rewardCount = count;
            // The name must match an enum member's case. TryParse also accepts digits, so a text
            // such as "999" can parse to a value with no member; IsDefined rejects it, and the
            // card falls back to SimpleBox.
            _boxType = Enum.TryParse(typeName, false, out BoxDataType type) && Enum.IsDefined(type) ? type : BoxDataType.SimpleBox;
            _eventParamName = eventParamName;
            SetText(_priceText, price.ToString(CultureInfo.InvariantCulture));
            SetText(_rewardCountText, "x" + count.ToString(CultureInfo.InvariantCulture));
        }

        protected internal override void OnEnable()
        {
            // Created once and reused over every enable cycle; OnDisable removes the listener, so
            // reopening the panel doesn't stack a second one.
            showInfo ??= ShowInfo;
            _boxInfoButton?.OnClick.AddListener(showInfo);
        }

        protected internal override void OnDisable() => _boxInfoButton?.OnClick.RemoveListener(showInfo);

        public override void OnBuyButtonClick()
        {
            // A false result counts as a refusal, and only then is the gems panel asked to open.
            if (!ShopExChanger.BuyBoxes(_price, _boxType, _rewardCount, _eventParamName)) HandRefusalToGems();
        }

        private void ShowInfo()
        {
            // The enum's number serves both as the reward's kind and as the key for its box item,
            // so the two always describe the same box.
            int kind = (int)_boxType;
            var reward = new Reward(RewardCollectionType.Box, kind, 0, lobby.BoxInfoDialog.BoxItemOf(kind));
            lobby.BoxInfoDialog.Show(reward, _boxInfoButton?.Transform, null);
        }
    }

    /// <summary>Coins for gems.</summary>
    public sealed class CoinsShopItem : BaseShopItem
    {
        public Text _priceText, _rewardCountText;
        public string _eventParamName;
        public int _rewardValue;
        public int _price;

        /// <summary>
        /// A later call replaces the whole deal, so price, amount and event name change together.
        /// </summary>
        public void SetUpReward(int price, int count, string eventParamName)
        {
            _price = price;
            _rewardValue = count;
            _eventParamName = eventParamName;
            SetText(_priceText, price.ToString(CultureInfo.InvariantCulture));
            SetText(_rewardCountText, "x" + count.ToString(CultureInfo.InvariantCulture));
        }

        public override void OnBuyButtonClick()
        {
            if (!ShopExChanger.ConvertGemsToCoins(_price, _rewardValue, _eventParamName)) HandRefusalToGems();
        }
    }

    /// <summary>Fatality points for coins; a refusal scrolls to the coins itself, so nothing is handed over.</summary>
    public sealed class FatalityShopItem : BaseShopItem
    {
        public Text _priceText, _rewardCountText;
        public string _customEventName;
        public int _rewardValue;
        public int _price;

        public void SetUpReward(int price, int count, string customEventName)
        {
            _price = price;
            _rewardValue = count;
            _customEventName = customEventName;
            SetText(_priceText, price.ToString(CultureInfo.InvariantCulture));
            SetText(_rewardCountText, "x" + count.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>
        /// The result isn't examined here, so _openShopOnNotEnough has no effect on this card.
        /// </summary>
        public override void OnBuyButtonClick() => ShopExChanger.ConvertCoinsToFatalityPoints(_price, _rewardValue, _customEventName);
    }
}
