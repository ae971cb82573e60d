using System.Globalization;
using data.catalogue;
using platform.engine;
using platform.ui;
using rewards;

namespace leagues.rewards
{
    /// <summary>One reward icon with its amount on a board slot or a prize fund.</summary>
    public sealed class LeagueRewardSlot : Behaviour
    {
        public Image _icon;
        public Text _amount;

        public Reward Model { get; private set; }

        public void SetReward(Reward model, bool isBot)
        {
            Model = model;
            GameObject.SetActive(true);
            if (_icon != null) _icon.SpriteId = RewardIcons.Of(model);
            if (_amount != null)
            {
                _amount.Value = (model?.Amount ?? 0).ToString(CultureInfo.InvariantCulture);
                _amount.Color = isBot ? Color.White : DialogInk;
            }
        }

        /// <summary>A prize fund's line: the item and the league's total of it.</summary>
        public void SetReward(Reward model, int amount, bool isBot)
        {
            SetReward(model, isBot);
            if (_amount != null) _amount.Value = amount.ToString("N0", CultureInfo.InvariantCulture);
        }

        public void Hide()
        {
            Model = null;
            GameObject.SetActive(false);
        }

        private static readonly Color DialogInk = Color.FromHex("#1B1530");
    }
}
