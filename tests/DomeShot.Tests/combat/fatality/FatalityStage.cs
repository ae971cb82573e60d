using System.Numerics;
using combat.fatality;
using configs.Constants;
using data.catalogue;
using data.save;
using DomeShot.Tests.Match;
using DomeShot.Tests.MatchUi.Hud;
using match;
using platform.engine;
using platform.input;
using platform.ui;

namespace DomeShot.Tests.Combat.Fatality
{
    /// <summary>A match run to its finishing move: the points and the character's level set before, the winner chosen by the score.</summary>
    internal sealed class FatalityStage : IDisposable
    {
        // A legendary character: only they reach the top level, where the move costs nothing.
        public const CharacterNames PlayerCharacter = CharacterNames.MrFreeze;
        public const CharacterNames BotCharacter = CharacterNames.Frank;
        /// <summary>A spot on the dimmed pitch away from the button, the bar and the offer (window pixels).</summary>
        public static readonly Vector2 Elsewhere = new(160f, 160f);

        public readonly MatchFixture F;

        /// <summary>Presses on a fixture built elsewhere.</summary>
        public FatalityStage(MatchFixture f) => F = f;

        public FatalityStage(int points, int level = 1, int seed = 12345, int rank = 1)
        {
            F = new MatchFixture(seed: seed, beforeScene: _ => MatchFixture.GiveSkinSets(PlayerCharacter, BotCharacter));
            GetData.Get<FatalityData>().SetPoints(points);
            GetData.Get<LevelPowerData>().SetLevelPower(PlayerCharacter, level);
            GetData.SetInt<PlayerData>(PlayerDataType.Rank, rank);
            F.Record(GameEvents.FATALITY_START, GameEvents.FATALITY_END, FatalityEvents.FATALITY_HIT_THE_BOMB, FatalityEvents.FATALITY_SHOW_REWARDS,
                FatalityEvents.FATALITY_PULL_THE_BOMB_PIN, FatalityEvents.FATALITY_PLAYER_WIN, OtherSoundEvent.MISSCLICK,
                FatalityEvents.FATALITY_PLAY_BAR_ANIMATION, FatalityEvents.FATALITY_POINTS_ADD, BackButtonEvents.MATCH_END_EVENT);
        }

        public FatalityManager Manager => GameObject.FindObjectOfType<FatalityManager>();
        public Button Button => Manager._fatalityButton;
        public AdsRewardFatalityPointsCore Offer => Manager._adsRewardFatalityPointsCore;
        public BombalityController Bomb => Manager._bombality;
        public PowerPointsAnimationsPanel Card => GameObject.FindObjectOfType<PowerPointsAnimationsPanel>();
        public string CardText => Card._characterCard._characterPowerPointsBar._pointsText.Value;
        public int Points => GetData.Get<FatalityData>().GetPoints();
        public int PowerPoints => GetData.Get<PowerPointsData>().GetPoints(PlayerCharacter);
        public static int Reward => MatchConfig.Gameplay.PlayerFatalityValues.PowerPointsReceivedAfterFatality;
        public bool ButtonShown => Button.GameObject.ActiveInHierarchy;
        public string BarText => Manager._fatalityBar._pointsText.Value;

        /// <summary>Plays to the whistle with this score and on until the finishing move has begun.</summary>
        public void EndMatch(int player, int enemy)
        {
            F.StartAndKickOff();
            F.HoldBot();
            F.Manager.PlayerScore = player;
            F.Manager.EnemyScore = enemy;
            F.Manager.IsEndMatch();
        }

        /// <summary>The player won: runs until the button is offered.</summary>
        public void WinAndOffer()
        {
            EndMatch(2, 1);
            F.Host.StepUntil(() => ButtonShown, 900);
        }

        public void Seconds(float seconds) => HudScreen.Seconds(F, seconds);

        public void Press() => HudScreen.Tap(F, Button);

        public void Tap(Component control) => HudScreen.Tap(F, control);

        public void TapElsewhere()
        {
            F.Host.Input.SetPointer(0, Elsewhere, true);
            HudScreen.Step(F);
            F.Host.Input.SetPointer(0, Elsewhere, false);
            HudScreen.Step(F);
        }

        public void Key(Key key)
        {
            F.Host.Input.SetKey(key, true);
            HudScreen.Step(F);
            F.Host.Input.SetKey(key, false);
            HudScreen.Step(F);
        }

        /// <summary>Runs on until the match has handed back to the lobby.</summary>
        public void RunToMatchEnd(float limit = 25f) => F.Host.StepUntil(() => F.Count(BackButtonEvents.MATCH_END_EVENT) > 0, (int)(limit * 60));

        public void Dispose() => F.Dispose();
    }
}
