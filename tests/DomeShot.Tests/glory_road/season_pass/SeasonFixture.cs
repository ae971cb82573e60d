/*
 * Prepares everything the season code looks up globally: save records, the reward catalogue, the
 * remote season record, the ladder and the registered dialogs. Tests keep references to the same
 * objects, so they can change a value on the fixture and read the result of a claim straight from
 * the records. Time moves only through the host, either by setting the clock with At or by running
 * frames with RunSeconds. The dialog helpers tell a dialog on screen from one that is closing or
 * destroyed.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Ui;
using gloryRoad;
using gloryRoad.seasonPass;
using platform.engine;
using platform.storage;
using platform.ui;
using rewards;
using ui.dialogs;

namespace DomeShot.Tests.GloryRoad.SeasonPass
{
    /// <summary>
    /// A player's saved records, a season record and ladder, and the dialog layer with the season dialogs, on the
    /// device clock of a test host. Local time is the host's UTC clock.
    /// </summary>
    internal sealed class SeasonFixture : IDisposable
    {
        public readonly SeasonPassData Season = new();
        public readonly PlayerData Player = new();
        public readonly BankData Bank = new();
        public readonly BoxData Boxes = new();
        public readonly CollectionsData Collections = new();
        public readonly MatchData Matches = new();
        public readonly LeaguesData Leagues = new();
        public readonly TutorialData Tutorial = new();
        public readonly ViewData View = new();
        public readonly LevelPowerData Levels = new();
        public readonly PowerPointsData PowerPoints = new();
        public readonly List<string> Warnings = new();

        /// <summary>
        /// Each optional argument has a default: a scene of its own, levels of 100, 150 and 200
        /// points, and no rewards behind an ad.
        /// </summary>
        public SeasonFixture(DialogScene scene = null, int[] levels = null, int[] withAds = null)
        {
            Scene = scene ?? new DialogScene();
            var records = new Dictionary<Type, global::data.save.Data>();
            foreach (global::data.save.Data d in new global::data.save.Data[] { Season, Player, Bank, Boxes, Collections, Matches, Leagues, Tutorial, View, Levels, PowerPoints })
            {
                d.InitializeDefaultData(null);
                // The key is the runtime type, so the loop can register records it holds only as
                // their base type.
                records[d.GetType()] = d;
            }
            // Read back from an empty save, the per-character lists hold every character.
            Levels.GetLoadedData(new Save());
            PowerPoints.GetLoadedData(new Save());
            GetData.Initialize(records);
            GameRewards catalogue = GameRewards.LoadBuiltIn();
            catalogue.Initialize();
            core.Game.SetGameRewards(catalogue);
            // The new sink keeps the warnings for the tests and passes every message on to the
            // sink that was there before, if there was one.
            Action<EngineLog.Level, string> previous = EngineLog.Sink;
            EngineLog.Sink = (level, message) =>
            {
                if (level == EngineLog.Level.Warning) Warnings.Add(message);
                previous?.Invoke(level, message);
            };
            // Day 1 at 10:00 to day 25 at 20:00 is the window the calendar tests probe. The reward
            // rows stay empty until a test calls Rows.
            Record = new SeasonPassRemoteConfig
            {
                StartDay = 1, EndDay = 25, StartHour = 10, EndHour = 20, RewardCountForShowOffer = 3, InAppID = "season_pass",
                FreeRewards = new List<BaseReward>(), PaidRewards = new List<BaseReward>(),
            };
            // The settings hold this same record, so a test that edits Record changes the season
            // in force without publishing it again.
            RemoteConfigsSettings.SeasonPassRemoteConfig = Record;
            Config = new SeasonPassConfig { _pointsLevel = levels ?? new[] { 100, 150, 200 }, _rewardsWithAds = withAds ?? Array.Empty<int>() };
            SeasonPassConfig.Use(Config);
            SeasonPassViews.Register();
            // The dialog catalogue is shared between fixtures, so the reward dialog is registered
            // only if it isn't there yet.
            if (!DialogCatalog.IsRegistered<GloryRoadRewardDialog>()) DialogCatalog.Register<GloryRoadRewardDialog>(RewardDialogPrefab);
        }

        public DialogScene Scene { get; }
        public TestHost Host => Scene.Host;
        public DialogManager Manager => Scene.Manager;
        public SeasonPassRemoteConfig Record { get; }
        public SeasonPassConfig Config { get; }

        public int Coins => Bank.GetIntData(BankDataType.Coins);
        public int Gems => Bank.GetIntData(BankDataType.Gems);
        /// <summary>
        /// Setting replaces the stored points and doesn't add to them.
        /// </summary>
        public int Points { get => Season.GetIntData(SeasonPassDataType.RespectPoints); set => Season.SetIntData(SeasonPassDataType.RespectPoints, value); }

        /// <summary>Both rows, one pair per level; the record is rebuilt into rewards on next use.</summary>
        public void Rows(params (BaseReward free, BaseReward paid)[] levels)
        {
            // Both lists follow the order of the pairs, so index i is the same level in each, and
            // it is the index that claims use.
            Record.FreeRewards = levels.Select(l => l.free).ToList();
            Record.PaidRewards = levels.Select(l => l.paid).ToList();
            // Comes after both lists are assigned, as it works from the record just changed.
            Config._seasonPassAwards.Build(Record);
        }

        public static BaseReward CoinsOf(int amount) => new() { CollectionType = "Currency", ItemType = "GoldCoins", Amount = amount };
        public static BaseReward GemsOf(int amount) => new() { CollectionType = "Gems", ItemType = "Gems", Amount = amount };
        public static BaseReward BoxOf(int amount) => new() { CollectionType = "Box", ItemType = "BigBox", Amount = amount };

        /// <summary>A player whom a season can reach: past the first matches, with the leagues open.</summary>
        public void Eligible(int playedMatches = 4)
        {
            // Four matches are enough for a season and three are not; the default sits right on
            // that edge.
            Player.SetIntData(PlayerDataType.PlayedMatches, playedMatches);
            global::data.prefs.Prefs.Write(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 1);
        }

        /// <summary>Runs the game for that many seconds in the engine's longest frames.</summary>
        public void RunSeconds(int seconds) => Host.Step(seconds * 10, 0.1f);

        /// <summary>
        /// Sets an absolute time in 2026, in March unless told otherwise, whatever the clock showed
        /// before.
        /// </summary>
        public void At(int day, int hour, int minute = 0, int month = 3) => Host.Clock.Set(new DateTime(2026, month, day, hour, minute, 0));

        /// <summary>
        /// Null unless the dialog is showing or open, so a dialog already on its way out counts as
        /// gone.
        /// </summary>
        public GloryRoadRewardDialog OpenRewardDialog =>
            Manager.GetDialog(nameof(GloryRoadRewardDialog)) is GloryRoadRewardDialog d && !d.IsDestroyed && d.State is DialogState.Showing or DialogState.Open ? d : null;

        /// <summary>
        /// Finds the dialog by its class name, so T has to be the exact dialog class and not a base
        /// of it.
        /// </summary>
        public T Open<T>() where T : BaseDialog =>
            Manager.GetDialog(typeof(T).Name) is T d && !d.IsDestroyed && d.State is DialogState.Showing or DialogState.Open ? d : null;

        /// <summary>Waits for the reward dialog, dismisses it and lets the continuation's pause run.</summary>
        public Reward DismissReward()
        {
            // Showing isn't enough here: the collect tap is made only once the dialog has reached
            // Open.
            Host.StepUntil(() => OpenRewardDialog?.State == DialogState.Open, 120);
            GloryRoadRewardDialog dialog = OpenRewardDialog;
            // The reward is read before the tap, because afterwards the dialog may already have
            // moved on. A dialog must be up at this point, so tests that expect none check
            // OpenRewardDialog instead.
            Reward shown = dialog.Reward;
            // The player's collect tap: the dialog hands over to whatever follows it.
            dialog.OnMainButtonClick();
            // The pause gives a following dialog, such as the next box, time to come up before the
            // caller looks for it.
            Scene.Seconds(0.6f);
            return shown;
        }

        /// <summary>
        /// Also disposes a scene that was passed in, so a test that shares one leaves the disposal
        /// to its owner.
        /// </summary>
        public void Dispose() => Scene.Dispose();

        /// <summary>
        /// A bare version of the reward dialog: an 800 by 600 window whose only wired control is
        /// the close button. Being static, it is built once and shared by the fixtures.
        /// </summary>
        private static readonly Prefab RewardDialogPrefab = RectTransform.CreatePrefab(nameof(GloryRoadRewardDialog), go =>
        {
            GloryRoadRewardDialog dialog = DialogViews.Root<GloryRoadRewardDialog>(go);
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(800f, 600f));
            dialog.closeButton = DialogViews.CloseButton(window);
        });
    }
}
