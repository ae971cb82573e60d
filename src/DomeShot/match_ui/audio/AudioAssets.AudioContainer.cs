/*
 * Holds the game's sounds as one field per slot and fills them through a single factory function.
 * The same names stand in three places: the fields, SlotNames, and Assign, which passes each
 * field's own name to make and stores what comes back. The three lists match entry by entry, 136
 * in each and in the same order, but no check here keeps them so. Until Assign has run the slots
 * hold their default value, so it has to come before any of them is read. It is private, so only
 * code inside AudioContainer can call it.
 */
namespace match_ui.audio
{
    public sealed partial class AudioAssets
    {
        /// <summary>The named sounds of the game, one per slot; filled from the sound values file when the sounds load.</summary>
        public sealed partial class AudioContainer
        {
            /// <summary>
            /// The place in this list is also the index in SlotNames, from Jump at 0 to
            /// SkillDownEnd at 135. A new slot takes three edits: the field, its name in SlotNames
            /// and its line in Assign. Forgetting the line in Assign still compiles and leaves the
            /// slot at its default; forgetting the name hides the slot from code that walks
            /// SlotNames.
            /// </summary>
            public AudioValues Jump;
            /// <summary>
            /// GetHit, HitSound, PlayerHitsTheBall and BallDoHit are four slots with four keys,
            /// however close their names. Code that plays one of them gets nothing from the others,
            /// so check which slot a caller reads before changing its values.
            /// </summary>
            public AudioValues GetHit;
            public AudioValues HitSound;
            public AudioValues PlayerHitsTheBall;
            public AudioValues StepForward;
            public AudioValues BallDoHit;
            /// <summary>
            /// BallInGates, SoundOfGoal and GoalInOurGates are filled by separate make calls, so
            /// each needs its own entry under its own name, and none stands in for another.
            /// </summary>
            public AudioValues BallInGates;
            public AudioValues SoundOfGoal;
            public AudioValues GoalInOurGates;
            public AudioValues ShortWhistle;
            public AudioValues EndGameWhistle;
            public AudioValues SuperStrike;
            /// <summary>
            /// A shared prefix does not mean a closed range. The names starting with UI fill
            /// indexes 12 to 16 here, and three more come later at 47, 48 and 50, so select them by
            /// name and not by a span of indexes.
            /// </summary>
            public AudioValues UIMusic;
            public AudioValues UITimerBeep;
            public AudioValues UIButtonClick;
            public AudioValues UIButtonClickGift;
            public AudioValues UIPopUpWindowOpen;
            public AudioValues TutorialTaskCompleted;
            public AudioValues TutorialObjectFocusing;
            /// <summary>
            /// Nine Fatality slots run from here to FatalityBombTitle, indexes 19 to 27. Two more,
            /// the Female forms of the laugh and the scare, stand further down at 63 and 64.
            /// </summary>
            public AudioValues FatalityBombTicking;
            public AudioValues FatalityBurningBombWick;
            public AudioValues FatalityDetonationOff;
            public AudioValues FatalityGrenadeBouncing;
            public AudioValues FatalityPullTheBombPin;
            public AudioValues FatalitySoundOfScare;
            public AudioValues FatalityLaughOfVictory;
            public AudioValues FatalityExplosion;
            public AudioValues FatalityBombTitle;
            public AudioValues CharacterDialogLevelUp;
            /// <summary>
            /// The slots starting with GloryRoad are spread over the list, at indexes 29, 51, 52
            /// and 119. Moving them together would mean the same move in SlotNames, whose order is
            /// documented as the declaration order.
            /// </summary>
            public AudioValues GloryRoadReceivingTrophies;
            public AudioValues RewardPowerPoint;
            public AudioValues RewardShowReward;
            /// <summary>
            /// Three stadiums have a slot of their own, and StadiumGeneral follows apart from them
            /// at index 40. No fallback from one to the other happens here; the code that reads the
            /// slots has to choose.
            /// </summary>
            public AudioValues StadiumStreet;
            public AudioValues StadiumMetro;
            public AudioValues StadiumChina;
            public AudioValues BoxJump;
            public AudioValues BoxOpen;
            public AudioValues VSOpenSound;
            public AudioValues VSCompleteSound;
            public AudioValues VSChangeSound;
            public AudioValues StadiumGeneral;
            /// <summary>
            /// One slot for each of the three results, so a lookup by result has to cover the draw
            /// as well as the win and the loss.
            /// </summary>
            public AudioValues DebriefingWin;
            public AudioValues DebriefingDraw;
            public AudioValues DebriefingLose;
            public AudioValues StoreBoosterOpen;
            public AudioValues StoreBoosterClose;
            public AudioValues BoxShowItemFinal;
            public AudioValues UIButtonBooster;
            public AudioValues UIButtonFatality;
            public AudioValues DebriefingCoinSplash;
            public AudioValues UIButtonBoosterActivity;
            public AudioValues GloryRoadBarPoint;
            public AudioValues GloryRoadGetReward;
            public AudioValues TrainPass;
            public AudioValues TrainPassSecond;
            /// <summary>
            /// Endings differ between boosters: the rocket has Active and Explode, the molotov only
            /// Exp, the magnet no ending. A slot name therefore cannot be put together from a
            /// booster name and a fixed ending.
            /// </summary>
            public AudioValues BoosterRocketActive;
            public AudioValues BoosterRocketExplode;
            public AudioValues BoosterMolotovExp;
            public AudioValues BoosterMagnet;
            public AudioValues BoosterSpikyBallActive;
            public AudioValues BoosterElectricShockOnPlayer;
            /// <summary>
            /// Only four slots have a Female form: GetHit, Jump, FatalityLaughOfVictory and
            /// FatalitySoundOfScare. They stand in a different order from their counterparts, so no
            /// fixed distance joins the pairs: GetHit is at 1 and GetHitFemale at 61, 60 apart,
            /// while Jump is at 0 and JumpFemale at 62. Pair them by name.
            /// </summary>
            public AudioValues GetHitFemale;
            public AudioValues JumpFemale;
            public AudioValues FatalityLaughOfVictoryFemale;
            public AudioValues FatalitySoundOfScareFemale;
            /// <summary>
            /// The player and gate slots say Bigger where the ball slot says Big, while the
            /// opposite is Small for all three. A name built as BoosterBiggerBall would match no
            /// slot.
            /// </summary>
            public AudioValues BoosterBiggerPlayer;
            public AudioValues BoosterBiggerGate;
            public AudioValues BoosterCloneBall;
            public AudioValues BoosterCloneGoalkeeper;
            public AudioValues BoosterSmallGate;
            public AudioValues BoosterInvisiblePlayer;
            public AudioValues BoosterSmallPlayer;
            public AudioValues BoosterSwapPlayer;
            public AudioValues BoosterBigBall;
            public AudioValues BoosterInvisibleBall;
            public AudioValues BoosterSmallBall;
            public AudioValues TokenCoinSplash;
            public AudioValues SuperSpellHummer;
            public AudioValues SuperSpellSuperStat;
            public AudioValues SuperSpellNightmare;
            public AudioValues ShowOffer;
            public AudioValues ShowOfferCard;
            public AudioValues ShowOfferPrice;
            public AudioValues ShowOfferSale;
            public AudioValues UntouchActivate;
            public AudioValues ToChallenge;
            /// <summary>
            /// The word order varies between characters: Sophie and Frank come before Super, while
            /// Leon, Bruno and Blade come after it. A search for names starting with Super
            /// therefore misses SophieSuperHit, SophieSuperHitThrow and FrankSuperKick.
            /// </summary>
            public AudioValues SophieSuperHit;
            public AudioValues SophieSuperHitThrow;
            public AudioValues SuperLeon;
            public AudioValues SuperBrunoHit;
            public AudioValues SuperBrunoStrike;
            public AudioValues SuperBladeHit;
            public AudioValues SuperTowerBossBlock;
            public AudioValues SuperStartElectrick;
            public AudioValues SkillUp;
            /// <summary>
            /// SkillDownEnd, which shares this prefix, is the last slot of the list, 40 places
            /// further on. A match by prefix instead of the full name would find both.
            /// </summary>
            public AudioValues SkillDown;
            public AudioValues Missclick;
            /// <summary>
            /// Four voices follow the pattern of Story, a name and Voice: Man, Bruno, Leon and
            /// Sophie. CrazyStoryVoice puts its name first, so that pattern does not reach it.
            /// </summary>
            public AudioValues StoryManVoice;
            public AudioValues StoryBrunoVoice;
            public AudioValues TowerUnblockEnemy;
            public AudioValues LobbyChest;
            /// <summary>
            /// Bruno has four slots of this kind, Scary, Laugh, Jump and Hit, and they stand
            /// together. Leon has Hit, Scary and Laugh, but there is no LeonJump, so code that
            /// picks a slot by character has to allow for the gap.
            /// </summary>
            public AudioValues BrunoScary;
            public AudioValues BrunoLaugh;
            public AudioValues BrunoJump;
            public AudioValues BrunoHit;
            public AudioValues AnimationBoosterGetSet;
            /// <summary>
            /// The spelling of the identifier is the key: nameof hands on AnimatonBoosterMove
            /// letter for letter. Renaming this field, or AniamtionFallTouch below, changes the
            /// name that make receives, so whatever it looks names up in has to change with it.
            /// </summary>
            public AudioValues AnimatonBoosterMove;
            public AudioValues AniamtionFallTouch;
            public AudioValues SaluteDebriefing;
            public AudioValues BuyShopItemSound;
            public AudioValues DialogTheme;
            public AudioValues WinCount;
            public AudioValues StoryLeonVoice;
            public AudioValues RouletteClick;
            public AudioValues PlayerStun;
            /// <summary>
            /// Three slots, First to Third, and no fourth; code that counts through the items has
            /// to stop at three or reuse one.
            /// </summary>
            public AudioValues LeagueInfoFirstItem;
            public AudioValues LeagueInfoSecondItem;
            public AudioValues LeagueInfoThirdItem;
            public AudioValues LeonHit;
            public AudioValues GloryRoadNewAchievement;
            public AudioValues BladesThrow;
            public AudioValues GatesTeleport;
            public AudioValues ReceivingCurrency;
            public AudioValues StorySophieVoice;
            public AudioValues NightmareBalls;
            public AudioValues GrenadesFall;
            public AudioValues Alarm;
            public AudioValues ElectricGates;
            public AudioValues UnblockBoss;
            public AudioValues FrankSuperKick;
            public AudioValues CrazyStoryVoice;
            public AudioValues PhraseBubble;
            public AudioValues RouletteStart;
            public AudioValues LeonScary;
            public AudioValues LeonLaugh;
            public AudioValues SkillDownEnd;

            /// <summary>The slots in declaration order, by name.</summary>
            public static readonly string[] SlotNames =
            {
                nameof(Jump), nameof(GetHit), nameof(HitSound), nameof(PlayerHitsTheBall), nameof(StepForward), nameof(BallDoHit),
                nameof(BallInGates), nameof(SoundOfGoal), nameof(GoalInOurGates), nameof(ShortWhistle), nameof(EndGameWhistle), nameof(SuperStrike),
                nameof(UIMusic), nameof(UITimerBeep), nameof(UIButtonClick), nameof(UIButtonClickGift), nameof(UIPopUpWindowOpen),
                nameof(TutorialTaskCompleted), nameof(TutorialObjectFocusing), nameof(FatalityBombTicking), nameof(FatalityBurningBombWick), nameof(FatalityDetonationOff), nameof(FatalityGrenadeBouncing),
                nameof(FatalityPullTheBombPin), nameof(FatalitySoundOfScare), nameof(FatalityLaughOfVictory), nameof(FatalityExplosion), nameof(FatalityBombTitle), nameof(CharacterDialogLevelUp),
                nameof(GloryRoadReceivingTrophies), nameof(RewardPowerPoint), nameof(RewardShowReward), nameof(StadiumStreet), nameof(StadiumMetro), nameof(StadiumChina),
                nameof(BoxJump), nameof(BoxOpen), nameof(VSOpenSound), nameof(VSCompleteSound), nameof(VSChangeSound), nameof(StadiumGeneral),
                nameof(DebriefingWin), nameof(DebriefingDraw), nameof(DebriefingLose), nameof(StoreBoosterOpen), nameof(StoreBoosterClose), nameof(BoxShowItemFinal),
                nameof(UIButtonBooster), nameof(UIButtonFatality), nameof(DebriefingCoinSplash), nameof(UIButtonBoosterActivity), nameof(GloryRoadBarPoint), nameof(GloryRoadGetReward),
                nameof(TrainPass), nameof(TrainPassSecond), nameof(BoosterRocketActive), nameof(BoosterRocketExplode), nameof(BoosterMolotovExp), nameof(BoosterMagnet),
                nameof(BoosterSpikyBallActive), nameof(BoosterElectricShockOnPlayer), nameof(GetHitFemale), nameof(JumpFemale), nameof(FatalityLaughOfVictoryFemale), nameof(FatalitySoundOfScareFemale),
                nameof(BoosterBiggerPlayer), nameof(BoosterBiggerGate), nameof(BoosterCloneBall), nameof(BoosterCloneGoalkeeper), nameof(BoosterSmallGate), nameof(BoosterInvisiblePlayer),
                nameof(BoosterSmallPlayer), nameof(BoosterSwapPlayer), nameof(BoosterBigBall), nameof(BoosterInvisibleBall), nameof(BoosterSmallBall), nameof(TokenCoinSplash),
                nameof(SuperSpellHummer), nameof(SuperSpellSuperStat), nameof(SuperSpellNightmare), nameof(ShowOffer), nameof(ShowOfferCard), nameof(ShowOfferPrice),
                nameof(ShowOfferSale), nameof(UntouchActivate), nameof(ToChallenge), nameof(SophieSuperHit), nameof(SophieSuperHitThrow), nameof(SuperLeon),
                nameof(SuperBrunoHit), nameof(SuperBrunoStrike), nameof(SuperBladeHit), nameof(SuperTowerBossBlock), nameof(SuperStartElectrick), nameof(SkillUp),
                nameof(SkillDown), nameof(Missclick), nameof(StoryManVoice), nameof(StoryBrunoVoice), nameof(TowerUnblockEnemy), nameof(LobbyChest),
                nameof(BrunoScary), nameof(BrunoLaugh), nameof(BrunoJump), nameof(BrunoHit), nameof(AnimationBoosterGetSet), nameof(AnimatonBoosterMove),
                nameof(AniamtionFallTouch), nameof(SaluteDebriefing), nameof(BuyShopItemSound), nameof(DialogTheme), nameof(WinCount), nameof(StoryLeonVoice),
                nameof(RouletteClick), nameof(PlayerStun), nameof(LeagueInfoFirstItem), nameof(LeagueInfoSecondItem), nameof(LeagueInfoThirdItem), nameof(LeonHit),
                nameof(GloryRoadNewAchievement), nameof(BladesThrow), nameof(GatesTeleport), nameof(ReceivingCurrency), nameof(StorySophieVoice), nameof(NightmareBalls),
                nameof(GrenadesFall), nameof(Alarm), nameof(ElectricGates), nameof(UnblockBoss), nameof(FrankSuperKick), nameof(CrazyStoryVoice),
                nameof(PhraseBubble), nameof(RouletteStart), nameof(LeonScary), nameof(LeonLaugh), nameof(SkillDownEnd),
            };

            /// <summary>
            /// Calls make once for each slot, in declaration order, and overwrites whatever the
            /// slot held. The names are compile-time constants, so no reflection is involved and a
            /// name without a field does not compile. What make returns is stored unchecked, so how
            /// an unknown name is treated is up to the function passed in.
            /// </summary>
            private void Assign(Func<string, AudioValues> make)
            {
                // This line calls make("Jump") and stores the result in Jump. Field and name have
                // to agree on every line: with nameof(GetHit) here the code would still compile,
                // and Jump would carry the values of another sound. A null make fails on this
                // first call, before any slot has changed.
                Jump = make(nameof(Jump));
                GetHit = make(nameof(GetHit));
                HitSound = make(nameof(HitSound));
                PlayerHitsTheBall = make(nameof(PlayerHitsTheBall));
                StepForward = make(nameof(StepForward));
                BallDoHit = make(nameof(BallDoHit));
                BallInGates = make(nameof(BallInGates));
                SoundOfGoal = make(nameof(SoundOfGoal));
                GoalInOurGates = make(nameof(GoalInOurGates));
                ShortWhistle = make(nameof(ShortWhistle));
                EndGameWhistle = make(nameof(EndGameWhistle));
                SuperStrike = make(nameof(SuperStrike));
                // There is no rollback. If make throws here, the twelve slots from Jump to
                // SuperStrike already have their new values, while UIMusic and everything after it
                // keep what they had before.
                UIMusic = make(nameof(UIMusic));
                UITimerBeep = make(nameof(UITimerBeep));
                UIButtonClick = make(nameof(UIButtonClick));
                UIButtonClickGift = make(nameof(UIButtonClickGift));
                UIPopUpWindowOpen = make(nameof(UIPopUpWindowOpen));
                TutorialTaskCompleted = make(nameof(TutorialTaskCompleted));
                TutorialObjectFocusing = make(nameof(TutorialObjectFocusing));
                FatalityBombTicking = make(nameof(FatalityBombTicking));
                FatalityBurningBombWick = make(nameof(FatalityBurningBombWick));
                FatalityDetonationOff = make(nameof(FatalityDetonationOff));
                FatalityGrenadeBouncing = make(nameof(FatalityGrenadeBouncing));
                FatalityPullTheBombPin = make(nameof(FatalityPullTheBombPin));
                FatalitySoundOfScare = make(nameof(FatalitySoundOfScare));
                FatalityLaughOfVictory = make(nameof(FatalityLaughOfVictory));
                FatalityExplosion = make(nameof(FatalityExplosion));
                FatalityBombTitle = make(nameof(FatalityBombTitle));
                CharacterDialogLevelUp = make(nameof(CharacterDialogLevelUp));
                GloryRoadReceivingTrophies = make(nameof(GloryRoadReceivingTrophies));
                RewardPowerPoint = make(nameof(RewardPowerPoint));
                RewardShowReward = make(nameof(RewardShowReward));
                // The stadium slots are filled together with all the others, whichever stadium is
                // about to be used, so the cost of make is paid for each of them on every run of
                // Assign.
                StadiumStreet = make(nameof(StadiumStreet));
                StadiumMetro = make(nameof(StadiumMetro));
                StadiumChina = make(nameof(StadiumChina));
                BoxJump = make(nameof(BoxJump));
                BoxOpen = make(nameof(BoxOpen));
                VSOpenSound = make(nameof(VSOpenSound));
                VSCompleteSound = make(nameof(VSCompleteSound));
                VSChangeSound = make(nameof(VSChangeSound));
                StadiumGeneral = make(nameof(StadiumGeneral));
                DebriefingWin = make(nameof(DebriefingWin));
                DebriefingDraw = make(nameof(DebriefingDraw));
                DebriefingLose = make(nameof(DebriefingLose));
                StoreBoosterOpen = make(nameof(StoreBoosterOpen));
                StoreBoosterClose = make(nameof(StoreBoosterClose));
                BoxShowItemFinal = make(nameof(BoxShowItemFinal));
                UIButtonBooster = make(nameof(UIButtonBooster));
                UIButtonFatality = make(nameof(UIButtonFatality));
                DebriefingCoinSplash = make(nameof(DebriefingCoinSplash));
                UIButtonBoosterActivity = make(nameof(UIButtonBoosterActivity));
                GloryRoadBarPoint = make(nameof(GloryRoadBarPoint));
                GloryRoadGetReward = make(nameof(GloryRoadGetReward));
                TrainPass = make(nameof(TrainPass));
                TrainPassSecond = make(nameof(TrainPassSecond));
                BoosterRocketActive = make(nameof(BoosterRocketActive));
                BoosterRocketExplode = make(nameof(BoosterRocketExplode));
                BoosterMolotovExp = make(nameof(BoosterMolotovExp));
                BoosterMagnet = make(nameof(BoosterMagnet));
                BoosterSpikyBallActive = make(nameof(BoosterSpikyBallActive));
                BoosterElectricShockOnPlayer = make(nameof(BoosterElectricShockOnPlayer));
                // The Female slots get their own keys and are not copied from the slots without
                // the ending. Nothing here falls back to GetHit when GetHitFemale has no values;
                // make or the reader has to provide that.
                GetHitFemale = make(nameof(GetHitFemale));
                JumpFemale = make(nameof(JumpFemale));
                FatalityLaughOfVictoryFemale = make(nameof(FatalityLaughOfVictoryFemale));
                FatalitySoundOfScareFemale = make(nameof(FatalitySoundOfScareFemale));
                BoosterBiggerPlayer = make(nameof(BoosterBiggerPlayer));
                BoosterBiggerGate = make(nameof(BoosterBiggerGate));
                BoosterCloneBall = make(nameof(BoosterCloneBall));
                BoosterCloneGoalkeeper = make(nameof(BoosterCloneGoalkeeper));
                BoosterSmallGate = make(nameof(BoosterSmallGate));
                BoosterInvisiblePlayer = make(nameof(BoosterInvisiblePlayer));
                BoosterSmallPlayer = make(nameof(BoosterSmallPlayer));
                BoosterSwapPlayer = make(nameof(BoosterSwapPlayer));
                // The key is BoosterBigBall, although the player and gate lines above pass names
                // with Bigger; the values have to be listed under the exact name used here.
                BoosterBigBall = make(nameof(BoosterBigBall));
                BoosterInvisibleBall = make(nameof(BoosterInvisibleBall));
                BoosterSmallBall = make(nameof(BoosterSmallBall));
                TokenCoinSplash = make(nameof(TokenCoinSplash));
                SuperSpellHummer = make(nameof(SuperSpellHummer));
                SuperSpellSuperStat = make(nameof(SuperSpellSuperStat));
                SuperSpellNightmare = make(nameof(SuperSpellNightmare));
                ShowOffer = make(nameof(ShowOffer));
                ShowOfferCard = make(nameof(ShowOfferCard));
                ShowOfferPrice = make(nameof(ShowOfferPrice));
                ShowOfferSale = make(nameof(ShowOfferSale));
                UntouchActivate = make(nameof(UntouchActivate));
                ToChallenge = make(nameof(ToChallenge));
                SophieSuperHit = make(nameof(SophieSuperHit));
                SophieSuperHitThrow = make(nameof(SophieSuperHitThrow));
                SuperLeon = make(nameof(SuperLeon));
                SuperBrunoHit = make(nameof(SuperBrunoHit));
                SuperBrunoStrike = make(nameof(SuperBrunoStrike));
                SuperBladeHit = make(nameof(SuperBladeHit));
                SuperTowerBossBlock = make(nameof(SuperTowerBossBlock));
                SuperStartElectrick = make(nameof(SuperStartElectrick));
                SkillUp = make(nameof(SkillUp));
                SkillDown = make(nameof(SkillDown));
                Missclick = make(nameof(Missclick));
                StoryManVoice = make(nameof(StoryManVoice));
                StoryBrunoVoice = make(nameof(StoryBrunoVoice));
                TowerUnblockEnemy = make(nameof(TowerUnblockEnemy));
                LobbyChest = make(nameof(LobbyChest));
                BrunoScary = make(nameof(BrunoScary));
                BrunoLaugh = make(nameof(BrunoLaugh));
                BrunoJump = make(nameof(BrunoJump));
                BrunoHit = make(nameof(BrunoHit));
                AnimationBoosterGetSet = make(nameof(AnimationBoosterGetSet));
                // Passes "AnimatonBoosterMove" exactly as the field is spelled. A rename tool
                // changes the field, this line and SlotNames together, but not names held as plain
                // text elsewhere.
                AnimatonBoosterMove = make(nameof(AnimatonBoosterMove));
                AniamtionFallTouch = make(nameof(AniamtionFallTouch));
                SaluteDebriefing = make(nameof(SaluteDebriefing));
                BuyShopItemSound = make(nameof(BuyShopItemSound));
                DialogTheme = make(nameof(DialogTheme));
                WinCount = make(nameof(WinCount));
                StoryLeonVoice = make(nameof(StoryLeonVoice));
                RouletteClick = make(nameof(RouletteClick));
                PlayerStun = make(nameof(PlayerStun));
                LeagueInfoFirstItem = make(nameof(LeagueInfoFirstItem));
                LeagueInfoSecondItem = make(nameof(LeagueInfoSecondItem));
                LeagueInfoThirdItem = make(nameof(LeagueInfoThirdItem));
                LeonHit = make(nameof(LeonHit));
                GloryRoadNewAchievement = make(nameof(GloryRoadNewAchievement));
                BladesThrow = make(nameof(BladesThrow));
                GatesTeleport = make(nameof(GatesTeleport));
                ReceivingCurrency = make(nameof(ReceivingCurrency));
                StorySophieVoice = make(nameof(StorySophieVoice));
                NightmareBalls = make(nameof(NightmareBalls));
                GrenadesFall = make(nameof(GrenadesFall));
                Alarm = make(nameof(Alarm));
                ElectricGates = make(nameof(ElectricGates));
                UnblockBoss = make(nameof(UnblockBoss));
                FrankSuperKick = make(nameof(FrankSuperKick));
                CrazyStoryVoice = make(nameof(CrazyStoryVoice));
                PhraseBubble = make(nameof(PhraseBubble));
                RouletteStart = make(nameof(RouletteStart));
                LeonScary = make(nameof(LeonScary));
                LeonLaugh = make(nameof(LeonLaugh));
                // Only after this last line do all the slots come from the same run. Code that
                // reads them while Assign is still working may find new values at the front of the
                // list and earlier ones at the end.
                SkillDownEnd = make(nameof(SkillDownEnd));
            }
        }
    }
}
