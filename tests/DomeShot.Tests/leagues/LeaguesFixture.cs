/*
 * Gives window tests a small league world without booting the game: a dialog scene, three default
 * data records, a board of bots with fixed points and the leaderboard controller. The constructor
 * registers the records with GetData, so a change made through the fixture's fields or Respect is
 * what the league code reads. It then wires the board and steps the scene once. Tests choose a
 * place with RespectForPlace, update the Controller and call Open. Disposing of the fixture
 * disposes of the scene, which also supplies Host and Manager.
 */
using configs.Constants;
using core.Dialogs;
using data.configs;
using data.save;
using DomeShot.Tests.Ui;
using leagues;
using leagues.bots;
using leagues.results;
using leagues.views;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Leagues
{
    /// <summary>
    /// A player with the leagues open, a board of 29 bots whose points the test sets, the board's controllers as the
    /// lobby makes them, and the dialog layer with the leagues window.
    /// </summary>
    internal sealed class LeaguesFixture : IDisposable
    {
        public readonly LeaguesData Leagues = new();
        public readonly PlayerData Player = new();
        public readonly TutorialData Tutorial = new();

        public LeaguesFixture(float[] botPoints = null, int respect = 0, bool open = true)
        {
            Scene = new DialogScene();
            var records = new Dictionary<Type, global::data.save.Data>();
            // The records are keyed by their own type, which is how GetData finds them, and are
            // filled with defaults before they are registered.
            foreach (global::data.save.Data d in new global::data.save.Data[] { Leagues, Player, Tutorial })
            {
                d.InitializeDefaultData(null);
                records[d.GetType()] = d;
            }
            GetData.Initialize(records);
            Player.SetPlayerName("Hero");
            // With open set to false the preference is left alone, which gives a player whose
            // leagues have not been opened.
            if (open) Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 1);
            Respect = respect;
            // The window's views have to be registered before a test asks the manager to show a
            // LeaguesDialog.
            LeaguesDialogViews.Register();
            ui.dialogs.SystemBackButton.EnableButton();

            var board = new GameObject("LeagueBoard");
            Units = board.AddComponent<LeagueUnitController>();
            board.AddComponent<LeagueRewardsController>();
            // Replaces the bots with known ones: 290 points for the first, 10 less for each next,
            // and 10 for the last. Bots passed in keep the order of the array, as nothing is
            // sorted here.
            Units._bots = Bots(botPoints ?? DefaultPoints());
            Controller = board.AddComponent<LeagueLeaderboardController>();
            // The reference is set before the first scene step, so the controller has its units
            // when that step runs.
            Controller._leagueUnitController = Units;
            Scene.Step();
        }

        public DialogScene Scene { get; }
        public TestHost Host => Scene.Host;
        public DialogManager Manager => Scene.Manager;
        public LeagueUnitController Units { get; }
        public LeagueLeaderboardController Controller { get; }

        public int Respect
        {
            get => Leagues.GetIntData(LeaguesDataType.Respect);
            set => Leagues.SetIntData(LeaguesDataType.Respect, value);
        }

        public static LeaguesSetting Setting => SavedDataSettings.Current.Leagues.LeaguesSetting;

        /// <summary>29 bots 10 points apart, from 290 down to 10.</summary>
        public static float[] DefaultPoints() => Enumerable.Range(0, 29).Select(i => (float)(290 - 10 * i)).ToArray();

        /// <summary>
        /// Names follow the array's order from 1, so the first value belongs to "Bot 1". An empty
        /// array gives a board with no bots.
        /// </summary>
        public static List<BaseLeagueUnit> Bots(float[] points) =>
            points.Select((p, i) => (BaseLeagueUnit)new IdleBot(new LeagueUnitData(1, 1, "Bot " + (i + 1), true, null) { Points = p })).ToList();

        /// <summary>The respect that puts the player at a place of the default board.</summary>
        public static int RespectForPlace(int place) => 300 - 10 * (place - 1) - 5;

        /// <summary>
        /// Null stands for no open window: the dialog was never shown, is destroyed, or is in a
        /// state other than Showing or Open. This lets tests assert on null after a close without
        /// asking which of these it was.
        /// </summary>
        public LeaguesDialog OpenDialog =>
            Manager.GetDialog(nameof(LeaguesDialog)) is LeaguesDialog d && !d.IsDestroyed && d.State is DialogState.Showing or DialogState.Open ? d : null;

        public LeaguesDialog Open(bool animate = false)
        {
            LeaguesDialog dialog = Manager.ShowDialogImmediately<LeaguesDialog>(false, "1:02:03:04", animate);
            // Lets the opening finish, so callers get a window that is ready for taps. The
            // countdown is a fixed text that tests can compare with.
            Scene.Seconds(0.8f);
            return dialog;
        }

        /// <summary>The coach and his line lie wholly on the screen, and clear of what he speaks about.</summary>
        public static void AssertCoachOnScreen(tutorial.TutorialNoAdaptBubbleDialog bubble, platform.ui.RectTransform clearOf)
        {
            var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
            foreach (platform.ui.RectTransform part in new[] { bubble._coachRect, bubble._coachTextRect })
            {
                Rect r = part.ScreenRect;
                // Touching an edge of the screen is allowed, as the comparisons include equality.
                // The message names the part and its rectangle, because the loop checks two of
                // them.
                Assert.True(r.XMin >= screen.XMin && r.YMin >= screen.YMin && r.XMax <= screen.XMax && r.YMax <= screen.YMax, $"{part.GameObject.Name} at {r} leaves the screen {screen}");
                Assert.False(r.Overlaps(clearOf.ScreenRect), $"{part.GameObject.Name} at {r} covers {clearOf.GameObject.Name} at {clearOf.ScreenRect}");
            }
        }

        public void Dispose() => Scene.Dispose();
    }
}
