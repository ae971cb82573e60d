using configs.Constants;
using core.eventsystem;

namespace match_ui.audio
{
    public sealed partial class AudioAssets
    {
        // The bus delivers an event to its listeners in the order they were added, so the order here is the order heard.
        private void AddListeners()
        {
            AddBallEvents();
            AddWithCharacterEvents();
            AddProjectileEvents();
            AddEnvironmentEvents();
            AddTutorialEvents();
            AddUIEvents();
            AddPlayStadiumEvents();
            AddStopStadiumEvents();
            AddMusicEvents();
            AddFatalityEvents();
            AddBoostEvent();
            AddCharacterDialogEvents();
            AddDebriefingDialogEvents();
            AddStoreBoosterEvent();
            AddSuperSpellEvent();
            AddGloryRoadEvents();
            AddRewardEvents();
            AddCharacterEvents();
            StorySound();
            AnimationSound();
            OtherSound();
            TowerSound();
            ModificatorsSounds();
        }

        private void AddBallEvents()
        {
            SubscriptionOneShotPlay(CollisionsEvents.PLAY_ANYTHING_COLLISION_SOUND, Container.BallDoHit);
            SubscriptionOneShotPlay(ScorePanelEvents.GOAL_LEFT, Container.BallInGates);
            SubscriptionOneShotPlay(ScorePanelEvents.GOAL_RIGHT, Container.BallInGates);
            SubscriptionOneShotPlay(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, Container.SuperStrike);
            SubscriptionStop3D(BoostEvents.DISABLE_ACCURATE_SHOT, Container.SuperStrike, false);
        }

        private void AddWithCharacterEvents()
        {
            SubscriptionOneShotPlay(CombatEvents.DEAL_DAMAGE, Container.HitSound);
            SubscriptionOneShotPlay(PlayerControlEvents.LOW_SHOT, Container.PlayerHitsTheBall);
            SubscriptionOneShotPlay(PlayerControlEvents.HIGH_SHOT, Container.PlayerHitsTheBall);
            SubscriptionOneShotPlay(CombatEvents.DEAL_DAMAGE_MALE_SOUND, Container.GetHit);
            SubscriptionOneShotPlay(FemaleActionSound.GET_HIT, Container.GetHitFemale);
            SubscriptionOneShotPlay(PlayerControlEvents.JUMP_IF_GROUNDED, Container.Jump);
            SubscriptionOneShotPlay(FemaleActionSound.JUMP, Container.JumpFemale);
            SubscriptionOneShotPlay(PlayerControlEvents.MOVE_RIGHT, Container.StepForward);
            SubscriptionOneShotPlay(PlayerControlEvents.BRUNO_JUMP, Container.BrunoJump);
            SubscriptionOneShotPlay(PlayerControlEvents.BRUNO_HIT, Container.BrunoHit);
            SubscriptionOneShotPlay(PlayerControlEvents.BRUNO_LAUGH, Container.BrunoLaugh);
            SubscriptionOneShotPlay(PlayerControlEvents.BRUNO_SCARY, Container.BrunoScary);
            SubscriptionOneShotPlay(PlayerControlEvents.LEON_SCARY, Container.LeonScary);
            SubscriptionOneShotPlay(PlayerControlEvents.LEON_LAUGH, Container.LeonLaugh);
            SubscriptionOneShotPlay(PlayerControlEvents.LEON_HIT, Container.LeonHit);
        }

        private void AddProjectileEvents()
        {
            SubscriptionOneShotPlay(CollisionsEvents.RANGED_WEAPON_UNIT_WITH_ANYTHING, Container.BottleBreak);
        }

        private void AddEnvironmentEvents()
        {
            EventManager.AddListener(GameEvents.RESUME_AFTER_GOAL, ShortWhistleSound);
            EventManager.AddListener(ScorePanelEvents.GOAL_LEFT, GoalOfLeftSide);
            EventManager.AddListener(ScorePanelEvents.GOAL_RIGHT, GoalOfRightSide);
            SubscriptionStop3D(BackButtonEvents.BACK_BUTTON_CLICK, Container.GoalInOurGates, false);
            SubscriptionStop3D(BackButtonEvents.BACK_BUTTON_CLICK, Container.SoundOfGoal, false);
            SubscriptionPlay3D(ScorePanelEvents.PLAY_VICTORY, Container.SoundOfGoal, false, false);
            SubscriptionStop3D(ScorePanelEvents.STOP_VICTORY, Container.SoundOfGoal, false);
            SubscriptionOneShotPlay(GameEvents.GAME_END_ANIMATION, Container.EndGameWhistle);
            SubscriptionOneShotPlay(GameEvents.GAME_COUNTDOWN_FINISH, Container.ShortWhistle);
        }

        private void AddTutorialEvents()
        {
            SubscriptionOneShotPlay(TutorialEvents.TUTORIAL_CHECK_DIALOG_APPEAR, Container.TutorialTaskCompleted);
            SubscriptionOneShotPlay(TutorialEvents.BOOST_START, Container.TutorialObjectFocusing);
        }

        private void AddUIEvents()
        {
            EventManager<float>.AddListener(ScorePanelEvents.TIMER_TICK, OnLastSecondsOfMatch);
            SubscriptionOneShotPlay(BackButtonEvents.ON_WINDOW_OPEN, Container.UIPopUpWindowOpen);
            SubscriptionOneShotPlay(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK, Container.UIButtonClick);
            SubscriptionOneShotPlay(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK_GIFT, Container.UIButtonClickGift);
            SubscriptionOneShotPlay(BackButtonEvents.BOX_OPEN_SOUND, Container.BoxOpen);
            SubscriptionOneShotPlay(BackButtonEvents.BOX_JUMP_SOUND, Container.BoxJump);
            SubscriptionOneShotPlay(BackButtonEvents.BOX_SHOW_ITEM_FINAL, Container.BoxShowItemFinal);
            SubscriptionOneShotPlay(GameEvents.VS_SHOW_SOUND, Container.VSOpenSound);
            SubscriptionOneShotPlay(GameEvents.VS_COMPLETE_SOUND, Container.VSCompleteSound);
            SubscriptionOneShotPlay(GameEvents.VS_CHANGE_SOUND, Container.VSChangeSound);
            SubscriptionOneShotPlay(BackButtonEvents.ON_ON_FATALITY_UI_BUTTON_CLICK, Container.UIButtonFatality);
            SubscriptionOneShotPlay(BackButtonEvents.ON_BUY_BOOSTER_UI_BUTTON_CLICK, Container.UIButtonBooster);
            SubscriptionOneShotPlay(BackButtonEvents.ON_ACTIVITY_BOOSTER_UI_BUTTON_CLICK, Container.UIButtonBoosterActivity);
            SubscriptionOneShotPlay(DebriefingDialogSound.REWARD_SPLASH, Container.DebriefingCoinSplash);
            SubscriptionOneShotPlay(DebriefingDialogSound.REWARD_SPLASH_TOKEN, Container.TokenCoinSplash);
            SubscriptionOneShotPlay(OfferDialogEvents.ON_ENABLE, Container.ShowOffer);
            SubscriptionOneShotPlay(OfferDialogEvents.SHOW_CARD, Container.ShowOfferCard);
            SubscriptionOneShotPlay(OfferDialogEvents.SHOW_PRICE, Container.ShowOfferPrice);
            SubscriptionOneShotPlay(OfferDialogEvents.SHOW_SALE, Container.ShowOfferSale);
        }

        private void AddPlayStadiumEvents()
        {
            SubscriptionPlay3D(StadiumSoundEvent.PLAY_SOUND_STADIUM_STREET, Container.StadiumStreet, true, false);
            SubscriptionPlay3D(StadiumSoundEvent.PLAY_SOUND_STADIUM_CHINA, Container.StadiumChina, true, false);
            SubscriptionPlay3D(StadiumSoundEvent.PLAY_SOUND_STADIUM_METRO, Container.StadiumMetro, true, false);
            SubscriptionPlay3D(StadiumSoundEvent.PLAY_GENERAL_STADIUM, Container.StadiumGeneral, true, true);
            SubscriptionOneShotPlay(StadiumSoundEvent.SOUND_TRAIN, Container.TrainPass);
            SubscriptionOneShotPlay(StadiumSoundEvent.SOUND_TRAIN_SECOND, Container.TrainPassSecond);
        }

        private void AddStopStadiumEvents()
        {
            SubscriptionStop3D(StadiumSoundEvent.STOP_SOUND_STADIUM, Container.StadiumStreet, true);
            SubscriptionStop3D(StadiumSoundEvent.STOP_SOUND_STADIUM, Container.StadiumMetro, true);
            SubscriptionStop3D(StadiumSoundEvent.STOP_SOUND_STADIUM, Container.StadiumChina, true);
            SubscriptionStop3D(StadiumSoundEvent.STOP_SOUND_STADIUM, Container.StadiumGeneral, true);
        }

        private void AddMusicEvents()
        {
            SubscriptionPlay3D(GameEvents.PLAY_UI_SOUND, Container.UIMusic, true, false);
            SubscriptionStop3D(GameEvents.GAME_START, Container.UIMusic, true);
            SubscriptionStop3D(GameEvents.STOP_UI_SOUND, Container.UIMusic, true);
            SubscriptionPlay3D(OtherSoundEvent.PLAY_DIALOG_MUSIC, Container.DialogTheme, true, false);
            SubscriptionStop3D(OtherSoundEvent.STOP_DIALOG_MUSIC, Container.DialogTheme, true);
        }

        private void AddFatalityEvents()
        {
            SubscriptionPlay3D(FatalityEvents.FATALITY_BURNING_BOMB_WICK, Container.FatalityBurningBombWick, false, false);
            SubscriptionStop3D(FatalityEvents.FATALITY_DETONATION_OFF, Container.FatalityBurningBombWick, false);
            SubscriptionOneShotPlay(FatalityEvents.FATALITY_HIT_THE_BOMB, Container.HitSound);
            SubscriptionOneShotPlay(FatalityEvents.FATALITY_BOMB_TICKING, Container.FatalityBombTicking);
            SubscriptionOneShotPlay(FatalityEvents.FATALITY_DETONATION_OFF, Container.FatalityDetonationOff);
            SubscriptionOneShotPlay(FatalityEvents.FATALITY_EXPLOSION, Container.FatalityExplosion);
            SubscriptionOneShotPlay(FatalityEvents.FATALITY_GRENADE_BOUNCING, Container.FatalityGrenadeBouncing);
            SubscriptionOneShotPlay(FatalityEvents.FATALITY_LAUGH_OF_VICTORY, Container.FatalityLaughOfVictory);
            SubscriptionOneShotPlay(FemaleActionSound.FATALITY_LAUGH, Container.FatalityLaughOfVictoryFemale);
            SubscriptionOneShotPlay(FemaleActionSound.FATALITY_SCARY, Container.FatalitySoundOfScareFemale);
            SubscriptionOneShotPlay(FatalityEvents.FATALITY_PULL_THE_BOMB_PIN, Container.FatalityPullTheBombPin);
            SubscriptionOneShotPlay(FatalityEvents.FATALITY_SOUND_OF_SCARE, Container.FatalitySoundOfScare);
            SubscriptionOneShotPlay(GameEvents.FATALITY_END, Container.FatalityBombTitle);
        }

        private void AddBoostEvent()
        {
            SubscriptionOneShotPlay(BoostSoundEvent.BIG_GATE_START, Container.BoosterBiggerGate);
            SubscriptionOneShotPlay(BoostSoundEvent.BIG_PLAYER_START, Container.BoosterBiggerPlayer);
            SubscriptionOneShotPlay(BoostSoundEvent.CLONE_BALL_START, Container.BoosterCloneBall);
            SubscriptionOneShotPlay(BoostSoundEvent.CLONE_GOALKEEPER_START, Container.BoosterCloneGoalkeeper);
            SubscriptionOneShotPlay(BoostSoundEvent.SMALL_GATE_START, Container.BoosterSmallGate);
            SubscriptionOneShotPlay(BoostSoundEvent.INVISIBLE_PLAYER_START, Container.BoosterInvisiblePlayer);
            SubscriptionOneShotPlay(BoostSoundEvent.SMALL_PLAYER_START, Container.BoosterSmallPlayer);
            SubscriptionOneShotPlay(BoostSoundEvent.SWAP_START, Container.BoosterSwapPlayer);
            SubscriptionOneShotPlay(BoostSoundEvent.BIG_BALL_START, Container.BoosterBigBall);
            SubscriptionOneShotPlay(BoostSoundEvent.INVISIBLE_BALL_START, Container.BoosterInvisibleBall);
            SubscriptionOneShotPlay(BoostSoundEvent.SMALL_BALL_START, Container.BoosterSmallBall);
        }

        private void AddCharacterDialogEvents()
        {
            SubscriptionOneShotPlay(CharacterDialogEvents.CHARACTER_DIALOG_SOU_LEVEL_UP, Container.CharacterDialogLevelUp);
        }

        private void AddDebriefingDialogEvents()
        {
            SubscriptionOneShotPlay(DebriefingDialogSound.ON_WIN, Container.DebriefingWin);
            SubscriptionOneShotPlay(DebriefingDialogSound.ON_DRAW, Container.DebriefingDraw);
            SubscriptionOneShotPlay(DebriefingDialogSound.ON_LOSE, Container.DebriefingLose);
            SubscriptionPlay3D(DebriefingDialogSound.WIN_COUNT, Container.WinCount, false, false);
            SubscriptionStop3D(DebriefingDialogSound.STOP_WIN_COUNT, Container.WinCount, false);
        }

        private void AddStoreBoosterEvent()
        {
            SubscriptionOneShotPlay(StoreEvents.SOUND_OPEN_ITEM, Container.StoreBoosterOpen);
            SubscriptionOneShotPlay(StoreEvents.SOUND_CLOSE_ITEM, Container.StoreBoosterClose);
        }

        private void AddSuperSpellEvent()
        {
            SubscriptionOneShotPlay(SuperSpellSoundEvent.MAGNET_START, Container.BoosterMagnet);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.SPIKES_START, Container.BoosterSpikyBallActive);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.ROCKET_ACTIVE, Container.BoosterRocketActive);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.ROCKET_EXPLODE, Container.BoosterRocketExplode);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.MOLOTOV_EXPLODE, Container.BoosterMolotovExp);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.ELECTROSHOCK_ON_ENEMY, Container.BoosterElectricShockOnPlayer);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.SUPER_STAT, Container.SuperSpellSuperStat);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.NIGHTMARE, Container.SuperSpellNightmare);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.HUMMER_THROW, Container.SuperSpellHummer);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.SOPHIE_SUPER_HIT, Container.SophieSuperHit);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.SOPHIE_SUPER_HIT_THROW, Container.SophieSuperHitThrow);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.SUPER_LEON, Container.SuperLeon);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.SUPER_BRUNO_HIT, Container.SuperBrunoHit);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.SUPER_BRUNO_STRIKE, Container.SuperBrunoStrike);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.SUPER_BLADE_HIT, Container.SuperBladeHit);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.SUPER_TOWER_BOSS_BLOCK, Container.SuperTowerBossBlock);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.SUPER_START_ELECTRICK, Container.SuperStartElectrick);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.UNTOUCH_ACTIVATE, Container.UntouchActivate);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.PLAYER_STUN, Container.PlayerStun);
            SubscriptionOneShotPlay(SuperSpellSoundEvent.FRANK_SUPER_HIT, Container.FrankSuperKick);
        }

        private void AddGloryRoadEvents()
        {
            SubscriptionOneShotPlay(GloryRoadEvents.RECEIVING_TROPHIES_SOUND, Container.GloryRoadReceivingTrophies);
            SubscriptionOneShotPlay(GloryRoadEvents.GLORY_ROAD_BAR_SOUND, Container.GloryRoadBarPoint);
            SubscriptionOneShotPlay(GloryRoadEvents.GLORY_ROAD_GET_REWARD_SOUND, Container.GloryRoadGetReward);
            SubscriptionOneShotPlay(GloryRoadEvents.NEW_ACHIEVEMENT_SOUND, Container.GloryRoadNewAchievement);
        }

        private void AddRewardEvents()
        {
            SubscriptionOneShotPlay(RewardDialogEvents.REWARD_SOUND_SHOW, Container.RewardShowReward);
            SubscriptionPlay3D(RewardDialogEvents.REWARD_SOUND_POWER_POINT, Container.RewardPowerPoint, false, false);
            SubscriptionStop3D(RewardDialogEvents.REWARD_SOUND_POWER_POINT_STOP, Container.RewardPowerPoint, false);
        }

        private void AddCharacterEvents()
        {
            SubscriptionOneShotPlay(GameEvents.CHARACTER_HIT, Container.HitSound);
        }

        private void StorySound()
        {
            SubscriptionOneShotPlay(StorySoundEvents.STORY_MAN_VOICE, Container.StoryManVoice);
            SubscriptionOneShotPlay(StorySoundEvents.STORY_BRUNO_VOICE, Container.StoryBrunoVoice);
            SubscriptionOneShotPlay(StorySoundEvents.STORY_LEON_VOICE, Container.StoryLeonVoice);
            SubscriptionOneShotPlay(StorySoundEvents.STORY_SOPHIE_VOICE, Container.StorySophieVoice);
            SubscriptionOneShotPlay(StorySoundEvents.STORY_CRAZY_VOICE, Container.CrazyStoryVoice);
        }

        private void AnimationSound()
        {
            SubscriptionOneShotPlay(AnimationSoundEvent.ANIMATION_LEAGUE_INFO_FIRST, Container.LeagueInfoFirstItem);
            SubscriptionOneShotPlay(AnimationSoundEvent.ANIMATION_LEAGUE_INFO_SECOND, Container.LeagueInfoSecondItem);
            SubscriptionOneShotPlay(AnimationSoundEvent.ANIMATION_LEAGUE_INFO_THIRD, Container.LeagueInfoThirdItem);
            SubscriptionOneShotPlay(AnimationSoundEvent.LOBBY_CHEST, Container.LobbyChest);
            SubscriptionOneShotPlay(AnimationSoundEvent.ANIMATION_BOOSTER_GET_SET, Container.AnimationBoosterGetSet);
            SubscriptionOneShotPlay(AnimationSoundEvent.ANIMATION_BOOSTER_MOVE, Container.AnimatonBoosterMove);
            SubscriptionOneShotPlay(AnimationSoundEvent.ANIMATION_FALL_TOUCH, Container.AniamtionFallTouch);
            SubscriptionOneShotPlay(AnimationSoundEvent.SALUTE_DEBRIEFING, Container.SaluteDebriefing);
        }

        private void OtherSound()
        {
            SubscriptionOneShotPlay(OtherSoundEvent.MISSCLICK, Container.Missclick);
            SubscriptionOneShotPlay(OtherSoundEvent.SKILL_UP, Container.SkillUp);
            SubscriptionPlay3D(OtherSoundEvent.SKILL_DOWN, Container.SkillDown, false, false);
            SubscriptionStop3D(OtherSoundEvent.SKILL_DOWN_STOP, Container.SkillDown, false);
            SubscriptionOneShotPlay(OtherSoundEvent.SKILL_DOWN_END, Container.SkillDownEnd);
            SubscriptionOneShotPlay(OtherSoundEvent.BUY_BUTTON, Container.BuyShopItemSound);
            SubscriptionOneShotPlay(OtherSoundEvent.ROULETTE_CLICK, Container.RouletteClick);
            SubscriptionOneShotPlay(OtherSoundEvent.ROULETTE_START, Container.RouletteStart);
            SubscriptionPlay3D(OtherSoundEvent.RECEIVING_CURRENCY, Container.ReceivingCurrency, false, false);
            SubscriptionStop3D(OtherSoundEvent.STOP_RECEIVING_CURRENCY, Container.ReceivingCurrency, false);
            SubscriptionOneShotPlay(OtherSoundEvent.SHOW_PHRASE_CLOUD, Container.PhraseBubble);
        }

        private void TowerSound()
        {
            SubscriptionOneShotPlay(TowerSoundEvent.TOWER_UNBLOCK_ENEMY, Container.TowerUnblockEnemy);
            SubscriptionOneShotPlay(TowerSoundEvent.TOWER_UNBLOCK_BOSS, Container.UnblockBoss);
            SubscriptionOneShotPlay(TowerSoundEvent.TO_CHALLENGE, Container.ToChallenge);
        }

        private void ModificatorsSounds()
        {
            SubscriptionOneShotPlay(ModificatorSounds.DAGGER_SOUNDS, Container.BladesThrow);
            SubscriptionOneShotPlay(ModificatorSounds.GATES_TELEPORT, Container.GatesTeleport);
            SubscriptionOneShotPlay(ModificatorSounds.NIGHTMARE_BALLS, Container.NightmareBalls);
            SubscriptionOneShotPlay(ModificatorSounds.GRENADES_FALL, Container.GrenadesFall);
            SubscriptionOneShotPlay(ModificatorSounds.ELECTRIC_GATES, Container.ElectricGates);
            SubscriptionOneShotPlay(ModificatorSounds.ALARM, Container.Alarm);
        }
    }
}
