using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using DomeShot.Tests.Services.Ads;
using lobby;
using platform.engine;
using platform.ui;
using rewards;
using rewards.boxes;

namespace DomeShot.Tests.Rewards.Boxes
{
    /// <summary>The lobby's box opening on a dialog layer with the sandbox ads, over saved power points; a test chooses the roll.</summary>
    internal sealed class BoxOpeningFixture : IDisposable
    {
        public readonly PowerPointsData Points = new();
        private readonly Subscriptions subs = new();
        private readonly Dictionary<string, int> counts = new();

        public BoxOpeningFixture(bool online = true)
        {
            Ads = new AdsFixture(online: online);
            var all = new global::data.save.Data[] { new PlayerData(), Points, new LevelPowerData(), new CollectionsData() };
            var map = new Dictionary<Type, global::data.save.Data>();
            foreach (global::data.save.Data d in all)
            {
                d.GetLoadedData(new Save());
                map[d.GetType()] = d;
            }
            GetData.Initialize(map);
            // As the lobby does once it is up.
            ui.dialogs.SystemBackButton.EnableButton();
            View = BoxOpeningViews.CreateOpening(Scene.Manager.RectTransform);
            foreach (string name in new[] { LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, LobbyEvents.CLOSE_BOX, RewardDialogEvents.REWARD_SOUND_SHOW })
            {
                string key = name;
                subs.On(key, () => counts[key] = Count(key) + 1);
            }
        }

        public AdsFixture Ads { get; }
        public Ui.DialogScene Scene => Ads.Scene;
        public LobbyRewardBoxVisual View { get; }
        public BaseBoxRewardVisual Cards => View._boxRewardVisual;
        public FinishedBoxRewardsView Summary => Cards.FinishedBoxRewardsView;

        public int Count(string eventName) => counts.TryGetValue(eventName, out int n) ? n : 0;

        public static FinishedBoxRewards Roll(int coins, params (CharacterNames Character, int Points)[] points) =>
            new(coins, points.ToDictionary(p => p.Character, p => p.Points), points.Length > 0 ? (points[0].Character, 15) : (CharacterNames.Rookie, 0),
                false, CharacterNames.Rookie);

        /// <summary>As the lobby's box button does: the roll is kept, the view switched on and given the box.</summary>
        public void Open(FinishedBoxRewards roll, BoxDataType kind = BoxDataType.SimpleBox)
        {
            BoxRewardsCalculation.FinishedBoxRewards = roll;
            View.GameObject.SetActive(true);
            View.SetupBoxRewards(new Reward(RewardCollectionType.Box, (int)kind, 0), string.Empty, 1);
            // Taps wait for the opening's fade-in.
            Scene.Seconds(LobbyRewardBoxVisual.TRANSITION_SECONDS + 0.05f);
        }

        public void Tap() => Scene.Tap((RectTransform)View.Transform);

        /// <summary>Taps the closed box open and waits until its first card is on screen.</summary>
        public void OpenTheBox()
        {
            Tap();
            Scene.Host.StepUntil(() => Cards.RewardAnimationInGloryRoad.IsBoxAnimationComplete && !Cards._boxDescriptionContainer.ActiveSelf, 600);
            Scene.Step();
        }

        public bool Shown(Component c) => c != null && c.GameObject.ActiveInHierarchy;

        public void Dispose()
        {
            subs.Clear();
            Ads.Dispose();
        }
    }
}
