/*
 * Exercises the static lobby predicates, and the reading of the stored tower league, against state
 * that each test writes itself. The constructor fills three records with defaults and registers
 * them by type with GetData, so a value set on a field here is the value the static checks read.
 * Other answers come from Preferences or from the remote config. A test therefore writes its
 * inputs first and calls the predicate afterwards; nothing is passed in except to FillTutorialList
 * and CheckTutorialList.
 */
using configs.Constants;
using core.startup;
using data.configs;
using data.remote;
using data.save;
using lobby;
using platform.storage;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The lobby's tutorial checks over a saved tutorial record, the boost record and the preferences.</summary>
    public sealed class LobbyCheckerTests : IDisposable
    {
        /// <summary>
        /// Field initializers run top to bottom before the constructor body, so the host exists
        /// before the records are filled and registered.
        /// </summary>
        private readonly TestHost host = new();
        private readonly TutorialData tutorial = new();
        private readonly BoostData boosts = new();
        private readonly PlayerData player = new();

        public LobbyCheckerTests()
        {
            // Defaults go in before registration, so a test only has to write the entries its rows
            // are about.
            tutorial.InitializeDefaultData(null);
            boosts.InitializeDefaultData(null);
            player.InitializeDefaultData(null);
            // The registered objects are the same instances the fields hold; a later SetIntData on
            // a field is seen by the checks without registering again.
            GetData.Initialize(new Dictionary<Type, global::data.save.Data>
            {
                [typeof(TutorialData)] = tutorial, [typeof(BoostData)] = boosts, [typeof(PlayerData)] = player,
            });
        }

        public void Dispose() => host.Dispose();

        /// <summary>
        /// The three answers are not simple opposites. Step 0 counts as a new skin and as complete,
        /// so nothing is due; step 1 still has the new skin but is no longer complete, so the
        /// tutorial is due; -1 gives false for all three.
        /// </summary>
        [Theory]
        [InlineData(-1, false, false, false)]
        [InlineData(0, true, true, false)]
        [InlineData(1, true, false, true)]
        public void The_skin_tutorial(int character, bool newSkin, bool complete, bool due)
        {
            tutorial.SetIntData(TutorialType.Character, character);
            Assert.Equal(newSkin, LobbyChecker.HaveNewSkin());
            Assert.Equal(complete, LobbyChecker.IsSkinTutorialComplete());
            Assert.Equal(due, LobbyChecker.CheckTutorialSkin());
        }

        /// <summary>
        /// Started holds from step 0 upwards, complete only at 2. Step 1 is the middle case:
        /// started and not complete.
        /// </summary>
        [Theory]
        [InlineData(-1, false, false)]
        [InlineData(0, true, false)]
        [InlineData(1, true, false)]
        [InlineData(2, true, true)]
        public void The_level_up_tutorial(int levelUp, bool started, bool complete)
        {
            tutorial.SetIntData(TutorialType.CharacterLevelUp, levelUp);
            Assert.Equal(started, LobbyChecker.IsLevelUpCharacter());
            Assert.Equal(complete, LobbyChecker.IsLevelUpCharacterComplete());
        }

        // progress, owned boost kinds, booster step, store step -> combat, base, first boost, store
        [Theory]
        [InlineData(TutorialState.CombatAvailable, 0, 0, 1, true, false, false, false)]
        [InlineData(TutorialState.BaseCompleted, 0, 0, 1, false, true, false, false)]
        [InlineData(TutorialState.TutorialCompleted, 1, 2, 1, false, false, true, false)]
        [InlineData(TutorialState.TutorialCompleted, 0, 2, 0, false, false, false, false)]
        [InlineData(TutorialState.TutorialCompleted, 2, 1, 0, false, false, false, true)]
        [InlineData(TutorialState.TutorialCompleted, 2, 1, 1, false, false, false, false)]
        public void The_tutorial_list_holds_the_five_flags_in_order(TutorialState progress, int owned, int booster, int store,
            bool combat, bool baseDue, bool firstBoost, bool storeDue)
        {
            // The store step reaches FillTutorialList through the saved record, not as an
            // argument. The last two rows differ in nothing else: step 0 raises the store flag and
            // step 1 leaves it down.
            tutorial.SetIntData(TutorialType.Store, store);
            tutorial.SetIntData(TutorialType.CharacterLevelUp, LobbyChecker.LEVEL_UP_COMPLETE);
            List<bool> list = LobbyChecker.FillTutorialList(progress, owned, booster);
            // The comparison is by position, so reordering the flags breaks it. Level-up is held
            // at complete in these rows, and the fifth flag is expected false throughout.
            Assert.Equal(new[] { combat, baseDue, firstBoost, storeDue, false }, list);
            // The list check must hold as soon as one flag does. The row with no owned boosts and
            // store step 0 raises none, so it expects false.
            Assert.Equal(combat || baseDue || firstBoost || storeDue, LobbyChecker.CheckTutorialList(list));
        }

        /// <summary>
        /// The store step is fixed at complete, which leaves progress and level-up as the two
        /// things that decide. Only completed progress together with a completed level-up gives
        /// false.
        /// </summary>
        [Theory]
        [InlineData(TutorialState.TutorialCompleted, LobbyChecker.LEVEL_UP_COMPLETE, false)]
        // A level-up tutorial still to come is a lobby tutorial even with everything else done.
        [InlineData(TutorialState.TutorialCompleted, LobbyChecker.LEVEL_UP_NOT_STARTED, true)]
        [InlineData(TutorialState.TutorialCompleted, 1, true)]
        [InlineData(TutorialState.CombatAvailable, LobbyChecker.LEVEL_UP_COMPLETE, true)]
        public void Any_tutorial_in_the_lobby(TutorialState progress, int levelUp, bool any)
        {
            tutorial.SetIntData(TutorialType.TotalProgress, (int)progress);
            tutorial.SetIntData(TutorialType.Store, LobbyChecker.STORE_TUTORIAL_COMPLETE);
            tutorial.SetIntData(TutorialType.CharacterLevelUp, levelUp);
            Assert.Equal(any, LobbyChecker.HasAnyTutorialInLobby());
        }

        [Theory]
        [InlineData(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR, nameof(LobbyChecker.IsWinStreakTutorialActive))]
        [InlineData(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_TASK, nameof(LobbyChecker.IsWinDailyTaskTutorialActive))]
        [InlineData(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK, nameof(LobbyChecker.IsWinPiggyBankTutorialActive))]
        public void A_tutorial_preference_ends_its_tutorial_only_at_one(string key, string predicate)
        {
            // Attribute arguments must be constants, so the rows carry method names and this
            // switch turns them into delegates. Any other name falls to the piggy bank arm, so a
            // row for a new predicate needs an arm of its own.
            Func<bool> active = predicate switch
            {
                nameof(LobbyChecker.IsWinStreakTutorialActive) => LobbyChecker.IsWinStreakTutorialActive,
                nameof(LobbyChecker.IsWinDailyTaskTutorialActive) => LobbyChecker.IsWinDailyTaskTutorialActive,
                _ => LobbyChecker.IsWinPiggyBankTutorialActive,
            };
            // The order covers three states of one key: not yet written, a non-zero value other
            // than one, and one. Only the last ends the tutorial, so a check for "not zero" would
            // fail at 2.
            Assert.True(active());
            Preferences.SetInt(key, 2);
            Assert.True(active());
            Preferences.SetInt(key, 1);
            Assert.False(active());
        }

        /// <summary>
        /// Of the four combinations only leaderboard 0 with debriefing 1 may start: the debriefing
        /// half must be done and the leaderboard half must not.
        /// </summary>
        [Theory]
        [InlineData(0, 0, false)]
        [InlineData(0, 1, true)]
        [InlineData(1, 1, false)]
        [InlineData(1, 0, false)]
        public void The_league_tutorial_waits_for_its_debriefing_half(int leaderboard, int debriefing, bool can)
        {
            Preferences.SetInt(PreferenceKeyCatalogue.Lobby.LEAGUE_LEADERBOARD_TUTOR, leaderboard);
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, debriefing);
            Assert.Equal(can, LobbyChecker.CanStartLeagueTutorial());
        }

        [Theory]
        [InlineData(4, true, false)]
        [InlineData(5, true, true)]
        [InlineData(5, false, false)]
        public void A_bought_offer_is_restored_from_its_match_count(int played, bool bought, bool restore)
        {
            // The threshold is set here so the rows do not depend on shipped config. It is
            // inclusive: 4 of 5 matches is too few, 5 of 5 restores, and without the purchase 5
            // does not.
            RemoteConfigsSettings.InAppPurchasesConfig = new InAppPurchasesConfig { NoAdsOffer = new NoAdsOffer { MatchesUntilOfferDialogAppear = 5 } };
            player.SetIntData(PlayerDataType.PlayedMatches, played);
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.IN_APP_LOADER, bought ? 1 : 0);
            Assert.Equal(restore, LobbyChecker.CanRestoreOfferIfBought());
        }

        // The tower start writes the league's member name; nothing else names a league.
        [Theory]
        [InlineData("Amateur", LeaguesType.Amateur)]
        [InlineData("Legendary", LeaguesType.Legendary)]
        [InlineData("3", LeaguesType.Study)]
        [InlineData("Amateur, City", LeaguesType.Study)]
        [InlineData("amateur", LeaguesType.Study)]
        [InlineData(" Amateur", LeaguesType.Study)]
        [InlineData("Tutorial", LeaguesType.Study)]
        [InlineData("", LeaguesType.Study)]
        [InlineData(null, LeaguesType.Study)]
        public void The_tower_league_is_read_as_a_league_name_only(string stored, LeaguesType league)
        {
            // The null row writes nothing, so it covers a key that was never stored, which also
            // reads as Study.
            if (stored != null) Preferences.SetString(TowerMatchLeague.KEY, stored);
            // A plain Enum.TryParse would accept "3", "Amateur, City" and " Amateur"; these rows
            // demand an exact member name and fall back to Study for the rest.
            Assert.Equal(league, TowerMatchLeague.Read());
        }
    }
}
