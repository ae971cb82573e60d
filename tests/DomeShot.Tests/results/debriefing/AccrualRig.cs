using configs.Constants;
using core.eventsystem;
using data.remote;
using data.save;
using DomeShot.Tests.Match;
using match;
using platform.engine;
using results.debriefing;

namespace DomeShot.Tests.Results.Debriefing
{
    /// <summary>A match scene with the built-in configuration and an after-match screen's accrual, shown and hidden at will.</summary>
    public sealed class AccrualRig : IDisposable
    {
        public readonly MatchFixture F;
        public readonly EndMatchInfo Info;
        private readonly GameObject screen;

        public AccrualRig(bool gloryRoadDone = true)
        {
            F = new MatchFixture(gloryRoadDone);
            core.Game.ConfigStorage = ConfigStorage.Create();
            F.Host.StepUntil(() => core.Game.ConfigStorage.Loading.IsCompleted);
            // As the game does when it boots.
            daily.PiggyBankData.AddListener();
            MatchScores.Track();
            screen = new GameObject("AfterMatchScreen");
            screen.SetActive(false);
            Info = screen.AddComponent<EndMatchInfo>();
        }

        public data.configs.CharacterRankConfig RankConfig => core.Game.ConfigStorage.CharacterRankConfig;

        /// <summary>The clock runs out on this score (the whistle saves the result once the glory-road tutorial is done) and the player is taken to the lobby.</summary>
        public void PlayOut(int player, int enemy)
        {
            SetScore(player, enemy);
            F.Manager.IsEndMatch();
            F.Manager.TrySaveMathDataAfterMatch();
            F.Manager.OnBackButtonEvent();
        }

        /// <summary>The player leaves the running match on this score.</summary>
        public void Leave(int player, int enemy)
        {
            SetScore(player, enemy);
            F.Manager.OnBackButtonEvent();
        }

        public void Show() { screen.SetActive(true); F.Host.Step(); }
        public void Hide() { screen.SetActive(false); F.Host.Step(); }

        public static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);
        public static int RankTrophiesOfCurrent =>
            GetData.Get<RankData>().GetRankDataBy((data.catalogue.CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex), RankDataType.Trophies);

        private void SetScore(int player, int enemy)
        {
            F.Manager.PlayerScore = player;
            F.Manager.EnemyScore = enemy;
            EventManager.Invoke(GameEvents.UPDATE_MATCH_RESULT);
        }

        public void Dispose() => F.Dispose();
    }
}
