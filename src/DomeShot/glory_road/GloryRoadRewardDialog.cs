using platform.ui;
using rewards;

namespace gloryRoad
{
    /// <summary>
    /// Presents one reward that was just won and, when the player dismisses it, runs the caller's continuation.
    /// It grants nothing: the caller has handed the reward out before showing it.
    /// </summary>
    public sealed class GloryRoadRewardDialog : core.Dialogs.BaseDialog
    {
        public Image _icon;
        public Text _amount;

        private Action _adsCallback;

        public Reward Reward { get; private set; }

        public override void ApplyParams(object[] parameters)
        {
            base.ApplyParams(parameters);
            _adsCallback = parameters != null && parameters.Length > 0 ? parameters[0] as Action : null;
        }

        public void CreateVisual(Reward reward)
        {
            Reward = reward;
            if (reward == null) return;
            if (_icon != null) _icon.SpriteId = reward.Icon ?? reward.Item?.LeagueGiftIcon;
            if (_amount != null) _amount.Value = "x" + reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        public override void OnCloseButtonClick()
        {
            Action continuation = _adsCallback;
            _adsCallback = null;
            base.OnCloseButtonClick();
            continuation?.Invoke();
        }
    }
}
