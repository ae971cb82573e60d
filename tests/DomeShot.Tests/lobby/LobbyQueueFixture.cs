/*
 * Puts a real LobbyDialogController on a headless host and replaces the answers it works from, so
 * tests can set the lobby's state with a short list of names. LobbyQueueFixture swaps in
 * FakeQueueChecks, applies the names and steps one frame. Set and Unset then change the state,
 * Closing raises the event that makes the queue run, and TakeActs returns what was recorded since
 * it was last called. Screens the fake is asked to open and the few events listened for share the
 * Acts list, so a test can compare their order as one string.
 */
using configs.Constants;
using core.eventsystem;
using core.startup;
using data.configs;
using data.save;
using lobby;
using platform.engine;

namespace DomeShot.Tests.Lobby
{
    /// <summary>
    /// What the lobby queue asks, answered from a set of names that hold: a name in <see cref="True"/> makes its
    /// question true. The screens the queue opens and the events it raises are written to <see cref="Acts"/>.
    /// </summary>
    internal sealed class FakeQueueChecks : LobbyQueueChecks
    {
        public readonly HashSet<string> True = new();
        public readonly List<string> Acts = new();
        public readonly HashSet<int> FinishedTowerLeagues = new();
        public int Played;
        public int OfferMatches = 3;
        /// <summary>
        /// The lobby itself is on top unless a test puts another dialog's name here.
        /// </summary>
        public string Top = LobbyDialogController.LOBBY_DIALOG_NAME;
        public CutscenePlace LastPlace = CutscenePlace.CutscenesDontShow;
        public LeaguesType League = LeaguesType.Study;
        public TutorialState Progress = TutorialState.TutorialCompleted;
        /// <summary>
        /// Null until something writes ShouldCheckWinStreak. Until then the name in True decides.
        /// </summary>
        private bool? shouldCheckWinStreak;

        public FakeQueueChecks() : base(null) { }

        /// <summary>
        /// The match is exact and case-sensitive, and a misspelt name raises no error: it simply
        /// reads as false.
        /// </summary>
        private bool T(string name) => True.Contains(name);

        /// <summary>
        /// One name serves as both condition and record. With "rateUs" in True, TryShowRateUs adds
        /// "rateUs" to Acts and returns true; without it, nothing is recorded and the result is
        /// false. The name is not used up, so a second call records it again.
        /// </summary>
        private bool Act(string name)
        {
            if (!T(name)) return false;
            Acts.Add(name);
            return true;
        }

        public override bool AllAssetsLoaded => T("assets");
        public override bool IsTutorialBoosterComplete => T("booster");
        public override bool IsLobbyTutorialActive => T("lobbyTutorial");
        public override bool IsLobbyDialogBusy => T("busy");
        public override string TopDialogName => Top;
        /// <summary>
        /// Each dialog has its own key, so "open:OfferDialog" makes only that dialog count as
        /// showing or open.
        /// </summary>
        public override bool IsDialogShowingOrOpen(string name) => T("open:" + name);
        public override void SystemButtonQuit() => Acts.Add("quit");
        public override int PlayedMatches => Played;
        public override int MatchesUntilOfferDialogAppear => OfferMatches;
        public override bool IsNoAdsBought => T("noAdsBought");
        public override bool IsOfferBought => T("offerBought");
        public override bool FirstInterShown => T("firstInter");
        public override void ShowNoAdsDialog() => Acts.Add("noAdsDialog");
        /// <summary>
        /// The forced flag becomes part of the recorded text, so a test can tell the two ways of
        /// opening the offer apart.
        /// </summary>
        public override void ShowOfferDialog(bool isForced) => Acts.Add(isForced ? "offer(forced)" : "offer");
        public override bool IsTaskTutorialDue => T("taskTutorial");
        /// <summary>
        /// Running is a name of its own. Starting the tutorial does not set it, so a test must add
        /// it to show the tour under way.
        /// </summary>
        public override bool IsTaskTutorialRunning => T("taskRunning");
        public override bool IsPiggyBankTutorialDue => T("piggyTutorial");
        public override bool IsPiggyBankTutorialRunning => T("piggyRunning");
        public override bool TryOpenNotReceivedReward() => Act("dailyReward");
        public override void ShowTaskWindow() => Acts.Add("taskWindow");
        /// <summary>
        /// Leaves no entry in Acts, so a test can't see from the record that the window was closed.
        /// </summary>
        public override void CloseTaskWindow() { }
        /// <summary>
        /// False whatever names are set, so the reminder never takes a turn in these queues.
        /// </summary>
        public override bool IsPiggyBankReminderDue(int playedMatches) => false;
        public override bool TryShowRateUs() => Act("rateUs");
        public override bool LeaguesAvailable => T("leagues");
        public override bool IsStudyCutsceneShown => T("studyCutsceneShown");
        public override CutscenePlace LastShownCutscenePlace => LastPlace;
        /// <summary>
        /// Answered from FinishedTowerLeagues by league number, not from the names in True.
        /// </summary>
        public override bool IsTowerLeagueFinished(int league) => FinishedTowerLeagues.Contains(league);
        public override LeaguesType CurrentLeague => League;
        public override bool IsDebriefingEnabled => T("debriefing");
        public override bool IsTowerMatch => T("towerMatch");
        public override bool EarlyFinishTutorDue => T("earlyFinish");
        public override bool WasEarlyFinish => T("wasEarlyFinish");
        public override bool TryShowFinishLeague() => Act("finishLeague");
        public override void OpenLeaguesDialog(bool animatePosition) => Acts.Add(animatePosition ? "leagues(animate)" : "leagues(still)");
        public override bool FirstBoxWaits => T("firstBox");
        /// <summary>
        /// Both focus calls report success without needing a name, and leave their entry in Acts.
        /// </summary>
        public override bool FocusOnPlay() { Acts.Add("focusPlay"); return true; }
        public override bool FocusOnBox() { Acts.Add("focusBox"); return true; }
        public override int TournamentStatusShow => T("tournamentShown") ? 1 : 0;
        public override bool TournamentRunning => T("tournamentRunning");
        public override bool TournamentEnabled => T("tournamentEnabled");
        public override bool TournamentRewardAwait => T("tournamentReward");
        public override bool TryFinishSeason() => Act("finishSeason");
        public override bool TryStartNewSeason() => Act("startSeason");
        /// <summary>
        /// The first write takes over for good. If the name is set and the controller then writes
        /// false, the answer stays false, and neither Set nor Unset changes it afterwards.
        /// </summary>
        public override bool ShouldCheckWinStreak { get => shouldCheckWinStreak ?? T("shouldCheckWinStreak"); set => shouldCheckWinStreak = value; }
        /// <summary>
        /// The argument is not recorded, so Acts does not show whether the check was asked for
        /// after a debriefing.
        /// </summary>
        public override bool CheckWinStreak(bool isAfterDebriefing) => Act("winStreak");
        public override bool WinStreakTutorialActive => T("winStreakTutorial");
        public override bool WinStrikeTutorialComplete => T("winStrikeComplete");
        public override bool TryShowTowerReminder() => Act("towerReminder");
        public override bool ShowCampaignTutorial => T("campaign");
        public override void StartTowerTutorial() => Acts.Add("towerTutorial");
        public override bool IsLevelUpCharacterComplete => T("levelUpComplete");
        public override TutorialState TotalProgress => Progress;
    }

    /// <summary>A lobby object with its queue controller over <see cref="FakeQueueChecks"/>, on a headless host.</summary>
    internal sealed class LobbyQueueFixture : IDisposable
    {
        /// <summary>
        /// These are raised as events instead of being asked of the checks, so the fake can't
        /// record them and the fixture listens for them itself.
        /// </summary>
        private static readonly string[] RecordedEvents =
        {
            TaskEvents.TUTORIAL_TASK_START, PiggyBankEvents.TUTORIAL_TASK_START, TournamentEvent.START_TOURNAMENT,
            TournamentEvent.END_TOURNAMENT,
        };

        private readonly Subscriptions subs = new();

        public LobbyQueueFixture(string names = "", int played = 5)
        {
            Host = new TestHost();
            Controller = new GameObject("LobbyDialog").AddComponent<LobbyDialogController>();
            // The fake goes in before the names are applied and before the first step, so events
            // raised by Set and the first frame already meet its answers.
            Controller._checks = Checks;
            Checks.Played = played;
            Set(names);
            foreach (string name in RecordedEvents)
            {
                string recorded = name;
                // Adds the event's own string to Acts, so expected strings must use the constant's
                // value here and not a name from True.
                subs.On(recorded, () => Checks.Acts.Add(recorded));
            }
            Host.Step();
        }

        public TestHost Host { get; }
        public LobbyDialogController Controller { get; }
        /// <summary>
        /// Created by its initializer, which runs before the constructor body, so the controller
        /// can be given it there.
        /// </summary>
        public FakeQueueChecks Checks { get; } = new();

        /// <summary>Names that hold from now on; a few stand for the events that tell the controller about them.</summary>
        public void Set(string names)
        {
            // Blanks and empty parts are dropped, so "assets, booster,," gives two names and the
            // default empty string gives none.
            foreach (string name in names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                // Added before any event is raised, so a handler that asks the checks already
                // finds the name.
                Checks.True.Add(name);
                // No check asks for these three names. Their whole effect is the event, which is
                // raised again each time the name is passed to Set.
                if (name == "pendingOffer") EventManager<bool>.Invoke(AdsEvents.SHOW_NO_ADS_OFFER, true);
                if (name == "wantLeagues") EventManager<bool>.Invoke(LeaguesEvents.SHOW_LEAGUES_DIALOG, true);
                if (name == "afterBooster") EventManager.Invoke(TutorialEvents.FINISH_BOOSTER_TUTORIAL);
            }
        }

        /// <summary>
        /// Takes back only the answer. An event that Set raised for the name is not undone, so
        /// unsetting "pendingOffer" does not withdraw the offer.
        /// </summary>
        public void Unset(string name) => Checks.True.Remove(name);

        /// <summary>A dialog over the lobby closes: the pass, then the run-time check.</summary>
        public void Closing() => EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);

        /// <summary>
        /// Empties the record as it reads it, so a second call at once returns an empty string.
        /// Call it after set-up to leave out what the first frame recorded.
        /// </summary>
        public string TakeActs()
        {
            string acts = string.Join(",", Checks.Acts);
            Checks.Acts.Clear();
            return acts;
        }

        public void Dispose()
        {
            // The listeners go first, so events raised while the host shuts down are not added to
            // Acts.
            subs.Clear();
            Host.Dispose();
        }
    }
}
