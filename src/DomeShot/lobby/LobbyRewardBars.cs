using System.Numerics;
using configs.Constants;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using results.debriefing;
using ui.dialogs;

namespace lobby
{
    /// <summary>Builds the lobby's coin and trophy counters with the reward bars whose icons fly into them after a match.</summary>
    public static class LobbyRewardBars
    {
        public const float IconSize = 72f;

        public readonly struct Built
        {
            public readonly LobbyAnimationController Controller;
            public readonly LobbyRewardCounter Coins, Trophies;
            /// <summary>Where every bar's icons burst out.</summary>
            public readonly RectTransform Burst;

            public Built(LobbyAnimationController controller, LobbyRewardCounter coins, LobbyRewardCounter trophies, RectTransform burst)
            {
                Controller = controller;
                Coins = coins;
                Trophies = trophies;
                Burst = burst;
            }
        }

        // The record keys taken as Enum once: the counters read them every count, and a boxed key each time would allocate.
        private static readonly Enum CoinsKey = BankDataType.Coins;
        private static readonly Enum TrophiesKey = TrophiesDataType.TotalTrophies;

        public static Built Build(GameObject root, RectTransform window, Vector2 coinsAt, Vector2 trophiesAt, Vector2 burstAt)
        {
            RectTransform burst = DialogViews.Element("RewardBurst", window, burstAt, new Vector2(10f, 10f));
            LobbyAnimationController controller = root.AddComponent<LobbyAnimationController>();
            LobbyRewardCounter coins = Counter(window, "Coins", "icon/coin", coinsAt, RewardType.Coins, burst,
                static () => GetData.IsInitialized ? GetData.GetInt<BankData>(CoinsKey) : 0, controller);
            LobbyRewardCounter trophies = Counter(window, "Trophies", "icon/trophy", trophiesAt, RewardType.Trophies, burst,
                static () => GetData.IsInitialized ? GetData.GetInt<TrophiesData>(TrophiesKey) : 0, controller);
            return new Built(controller, coins, trophies, burst);
        }

        private static LobbyRewardCounter Counter(RectTransform window, string name, string icon, Vector2 at, RewardType type,
            RectTransform burst, Func<int> stored, LobbyAnimationController controller)
        {
            RectTransform panel = DialogViews.Element(name, window, at, new Vector2(440f, 110f));
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            Image iconImage = DialogViews.Icon(panel, icon, new Vector2(-150f, 0f), 84f);
            RectTransform amount = DialogViews.Element("Amount", panel, new Vector2(40f, 0f), new Vector2(300f, 80f));
            Text text = DialogViews.Label(amount, null, Text.DisplayFont, 54f, Color.White, TextAnchor.MiddleCenter);

            LobbyItemAnimation bar = AddBar<LobbyItemAnimation>(controller, panel, name, type, burst, iconImage.RectTransform, icon, CounterBadgeAt);

            LobbyRewardCounter counter = panel.GameObject.AddComponent<LobbyRewardCounter>();
            counter._text = text;
            counter._bar = bar;
            counter._storedAmount = stored;
            counter._countEvent = LobbyItemAnimation.CountEvent(type);
            counter._followsBank = type == RewardType.Coins;
            return counter;
        }

        public static readonly Vector2 CounterBadgeAt = new(170f, 62f);

        /// <summary>
        /// A reward bar on a hub element, handed to the controller: the "+N" badge at <paramref name="badgeAt"/> on the
        /// element, and its icons, which live on the element's parent so they fly over everything, from the burst to
        /// <paramref name="end"/>.
        /// </summary>
        public static T AddBar<T>(LobbyAnimationController controller, RectTransform panel, string name, RewardType type, RectTransform burst,
            RectTransform end, string icon, Vector2 badgeAt) where T : LobbyItemAnimation, new()
        {
            RectTransform badge = DialogViews.Element(name + "Reward", panel, badgeAt, new Vector2(170f, 70f));
            Image back = badge.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/reward_badge";
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            RectTransform labelRect = DialogViews.Element("Label", badge, Vector2.Zero, new Vector2(150f, 60f));
            Text label = DialogViews.OnPicture(DialogViews.Label(labelRect, null, Text.DisplayFont, 42f, Color.White, TextAnchor.MiddleCenter));
            T bar = badge.GameObject.AddComponent<T>();
            bar._type = type;
            bar._rewardText = label;
            bar._rewardIconStartTransform = burst;
            bar._rewardIconEndTransform = end;
            int count = Math.Max(1, RewardAnimationValues.Current.LobbyIconCount);
            Transform holder = panel.Parent;
            for (int i = 0; i < count; i++)
            {
                Image flying = DialogViews.Icon((RectTransform)holder, icon, Vector2.Zero, LobbyRewardBars.IconSize);
                flying.GameObject.Name = name + "FlyingIcon" + i;
                // Hidden from the start: the bar would hide them only once it first runs, after a frame drawn with them.
                flying.GameObject.SetActive(false);
                bar._rewardIconsObjects.Add(flying.GameObject);
            }
            // The bar's controller shows the badge when a match has earned something.
            badge.GameObject.SetActive(false);
            controller._animationItems.Add(bar);
            return bar;
        }
    }
}
