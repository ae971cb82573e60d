using System.Text.Json;
using configs.Constants;
using data.catalogue;
using data.configs;

namespace core.startup
{
    /// <summary>
    /// The built-in configuration files the start-up reads before the lobby opens, with the record each is read
    /// as. They are parsed on worker threads while the logo plays; a file missing here is still read, only on the
    /// main thread when it is asked for.
    /// </summary>
    public static class StartupConfigs
    {
        public static IEnumerable<(string Name, Type Type)> Files()
        {
            // The configuration storage: its shipped assets, the match's records, the bots' tuning.
            yield return (BoostRatios.PATH, typeof(BoostRatios));
            yield return (ConfigurationFindMatch.PATH, typeof(ConfigurationFindMatch));
            yield return (SpriteData.PATH, typeof(SpriteData));
            yield return (KnockoutConfig.PATH, typeof(KnockoutConfig));
            yield return (TennisBallConfig.PATH, typeof(TennisBallConfig));
            yield return (ItemsCountry.PATH, typeof(ItemsCountry));
            yield return (GameRewards.ASSET_NAME, typeof(GameRewardsAsset));
            yield return (RareDataConfig.PATH, typeof(RareDataConfig));
            yield return (data.configs.BotCustomParameters.PATH, typeof(data.configs.BotCustomParameters));
            yield return (data.configs.BotDifficulties.PATH, typeof(data.configs.BotDifficulties));
            yield return (ConfigConstants.ConfigPaths.BALL_BOUNDS, typeof(BallBounds));
            yield return (ConfigConstants.ConfigPaths.BODY_PARTS_SHOT_RATIOS, typeof(BodyPartsShotRatios));
            yield return (ConfigConstants.ConfigPaths.ARC_SHOT_STATS, typeof(ArcShotStats));
            // The defaults of the records kept in the data folder.
            foreach ((string name, Type type) in SavedRecords()) yield return (BuiltIn(name), type);
            // What the menu, the rewards and the lobby's windows read on their way up.
            yield return (bots.find_opponent.FindOpponentScreenValues.PATH, typeof(bots.find_opponent.FindOpponentScreenValues));
            yield return (rewards.respect.RespectRewardConfig.PATH, typeof(rewards.respect.RespectRewardConfig));
            yield return (rewards.NoAdsValues.PATH, typeof(rewards.NoAdsValues));
            yield return (rewards.RateUsValues.PATH, typeof(rewards.RateUsValues));
            yield return (gloryRoad.RewardRevealValues.PATH, typeof(gloryRoad.RewardRevealValues));
            yield return (services.notifications.NotificationValues.PATH, typeof(services.notifications.NotificationValues));
            yield return (services.ads.BannerValues.PATH, typeof(services.ads.BannerValues));
            yield return (services.ads.AdsValues.PATH, typeof(services.ads.AdsValues));
            yield return (rewards.boxes.BoxOpeningValues.PATH, typeof(rewards.boxes.BoxOpeningValues));
            yield return (combat.fatality.FatalityPointsAnimationData.ResourcePath, typeof(combat.fatality.FatalityPointsAnimationData));
            yield return (results.win_streak.WinStreakValues.PATH, typeof(results.win_streak.WinStreakValues));
            yield return (results.end_window.EndWindowValues.PATH, typeof(results.end_window.EndWindowValues));
            yield return (results.debriefing.DebriefingValues.PATH, typeof(results.debriefing.DebriefingValues));
            yield return (results.debriefing.RewardAnimationValues.PATH, typeof(results.debriefing.RewardAnimationValues));
            yield return (lobby.LobbyTutorialValues.PATH, typeof(lobby.LobbyTutorialValues));
            yield return (lobby.settings.LobbySettingsValues.PATH, typeof(lobby.settings.LobbySettingsValues));
            yield return (shop.purchase.InAppLoaderLists.PATH, typeof(shop.purchase.InAppLoaderLists));
            yield return (tower.TowerDistributorData.PATH, typeof(tower.TowerDistributorData));
            yield return (CharacterWeaponCollection.PATH, typeof(CharacterWeaponCollection));
            yield return (ui.widgets.MaskTransitionConfig.FileName, typeof(ui.widgets.MaskTransitionConfig));
            yield return (ui.animation.UiAnimationsConfig.PATH, typeof(ui.animation.UiAnimationsConfig));
            yield return (leagues.bots.LeaguesBotsConfig.PATH, typeof(leagues.bots.LeaguesBotsConfig));
            yield return (daily.rewards.DailyTaskRewardDataController.PATH, typeof(daily.rewards.DailyTaskRewardDataController));
            yield return (daily.tasks.TaskFinalSetting.PATH, typeof(daily.tasks.TaskFinalSetting));
            yield return (daily.loginRewards.DailyRewardSetting.PATH, typeof(daily.loginRewards.DailyRewardSetting));
            yield return (daily.wheel.WheelFortuneSettings.PATH, typeof(daily.wheel.WheelFortuneSettings));
            yield return (daily.PiggyBankAnimationValues.PATH, typeof(daily.PiggyBankAnimationValues));
            // What building the match reads.
            yield return (match.locations.StadiumLayout.PATH, typeof(match.locations.StadiumLayout));
            yield return (match_ui.hud.SpeechConfigData.PATH, typeof(match_ui.hud.SpeechConfigData));
            yield return (match_ui.hud.ScorePanelValues.PATH, typeof(match_ui.hud.ScorePanelValues));
            yield return (match_ui.controls.JoystickSettings.PATH, typeof(match_ui.controls.JoystickSettings));
            yield return (match_ui.controls.EmojiConfig.PATH, typeof(match_ui.controls.EmojiConfig));
            yield return (match_ui.effects.BoostEffectsConfig.PATH, typeof(match_ui.effects.BoostEffectsConfig));
            yield return (match_ui.effects.characters.CharacterAnimationValues.PATH, typeof(match_ui.effects.characters.CharacterAnimationValues));
            yield return (boosts.BoostPanelValues.PATH, typeof(boosts.BoostPanelValues));
            yield return (boosts.modifiers.objects.ModifierObjectValues.PATH, typeof(boosts.modifiers.objects.ModifierObjectValues));
            yield return (combat.StatusEffectsConfig.PATH, typeof(combat.StatusEffectsConfig));
            yield return (combat.fatality.FatalityValues.PATH, typeof(combat.fatality.FatalityValues));
            yield return (combat.superkicks.objects.BallSuperKicksConfig.PATH, typeof(combat.superkicks.objects.BallSuperKicksConfig));
            yield return (combat.superkicks.objects.ThrownSuperKickValues.PATH, typeof(combat.superkicks.objects.ThrownSuperKickValues));
            yield return (combat.superkicks.objects.hammer.HammerValues.PATH, typeof(combat.superkicks.objects.hammer.HammerValues));
            yield return (combat.superkicks.SuperKickButtonValues.PATH, typeof(combat.superkicks.SuperKickButtonValues));
            yield return (combat.superkicks.objects.EffectBallValues.PATH, typeof(combat.superkicks.objects.EffectBallValues));
            yield return (match.CharacterHeadColliders.PATH, typeof(match.CharacterHeadColliders));
            yield return (tutorial.hints.HintController.PATH, typeof(tutorial.hints.HintController));
            yield return (match_ui.effects.ParticleEffectsConfig.PATH, typeof(match_ui.effects.ParticleEffectsConfig));
            // What the menu, the start task, the warm-up and the lobby's scene read on their way up besides.
            yield return (MatchHolder.MATCH_HOLDER_PATH, typeof(MatchHolder));
            yield return (data.save.SavedValueMaxima.PATH, typeof(data.save.SavedValueMaxima));
            yield return (tower.screens.TowerScreenValues.PATH, typeof(tower.screens.TowerScreenValues));
            yield return (tutorial.coach.CoachValues.PATH, typeof(tutorial.coach.CoachValues));
            yield return (progression.CharacterIconAbility.PATH, typeof(progression.CharacterIconAbility));
            yield return (match_ui.audio.AudioValuesConfig.PATH, typeof(match_ui.audio.AudioValuesConfig));
            yield return (match_ui.audio.SoundBindings.PATH, typeof(match_ui.audio.SoundBindings));
            // Records read more than once, each reader taking its own: one more copy for every later read.
            for (int i = 0; i < 3; i++) yield return (daily.tasks.DailyTasksConfig.PATH, typeof(daily.tasks.DailyTasksConfig));
            for (int i = 0; i < 3; i++) yield return (combat.fatality.FatalityPointsAnimationData.ResourcePath, typeof(combat.fatality.FatalityPointsAnimationData));
            for (int i = 0; i < 2; i++) yield return (daily.tasks.TaskFinalSetting.PATH, typeof(daily.tasks.TaskFinalSetting));
            yield return (BuiltIn(ConfigConstants.LocalConfigName.GLORY_ROAD_REWARDS_NAME), typeof(GloryRoadRewardsConfig));
            yield return (BuiltIn(ConfigConstants.LocalConfigName.LEAGUES_CONFIG), typeof(LeaguesConfig));
            for (int i = 0; i < 2; i++) yield return (BuiltIn(ConfigConstants.LocalConfigName.GAMEPLAY_CONFIG), typeof(GameplayConfig));
            yield return (RareDataConfig.PATH, typeof(RareDataConfig));
            yield return (ItemsCountry.PATH, typeof(ItemsCountry));
            yield return (CharacterWeaponCollection.PATH, typeof(CharacterWeaponCollection));
        }

        /// <summary>
        /// The records kept as files in the data folder that the start-up reads over their built-in defaults, in the
        /// order it reads them: the configuration storage's, then the remotely replaceable ones.
        /// </summary>
        public static IEnumerable<(string Name, Type Type)> SavedRecords()
        {
            yield return (ConfigConstants.LocalConfigName.LEVEL_POWER_UP_NAME, typeof(LevelPowerUpConfig));
            yield return (ConfigConstants.LocalConfigName.CHARACTER_STATS_NAME, typeof(CharacterStats));
            yield return (ConfigConstants.LocalConfigName.CHARACTER_RANK_NAME, typeof(CharacterRankConfig));
            yield return (ConfigConstants.LocalConfigName.LEVEL_POWER_CONDITIONS_NAME, typeof(LevelConditionsConfig));
            yield return (ConfigConstants.LocalConfigName.BOX_REWARDS_NAME, typeof(BoxRewardsConfig));
            yield return (ConfigConstants.LocalConfigName.GLORY_ROAD_REWARDS_NAME, typeof(GloryRoadRewardsConfig));
            yield return (ConfigConstants.LocalConfigName.GAMEPLAY_CONFIG, typeof(GameplayConfig));
            yield return (ConfigConstants.LocalConfigName.ENVIRONMENT_RATIOS_CONFIG, typeof(EnvironmentRatios));
            yield return (ConfigConstants.LocalConfigName.SHOP_CONFIGS, typeof(ShopConfig));
            yield return (ConfigConstants.LocalConfigName.LEAGUES_CONFIG, typeof(LeaguesConfig));
            yield return (ConfigConstants.LocalConfigName.ADVERTISEMENT_CONFIG, typeof(AdvertisementConfig));
            yield return (ConfigConstants.LocalConfigName.IN_APP_PURCHASES_CONFIG, typeof(InAppPurchasesConfig));
            yield return (ConfigConstants.LocalConfigName.SEASON_PASS_REMOTE_CONFIG, typeof(SeasonPassRemoteConfig));
            yield return (ConfigConstants.LocalConfigName.WEEKEND_TOURNAMENT_CONFIG, typeof(WeekendTournamentConfig));
        }

        /// <summary>The player's own files the menu reads whole as it is built: the analytics queue left by the last run.</summary>
        public static IEnumerable<(string Name, Type Type, JsonSerializerOptions Options)> SavedDocuments()
        {
            yield return (data.remote.JsonSaver.ANALYTICS_FILE, typeof(services.analytics.queue.AnalyticsSaver), services.analytics.queue.AnalyticsSaver.JsonOptions);
        }

        /// <summary>
        /// Records the main thread reads from texts the preload cannot take ahead, in the order they are read: the
        /// player's saved analytics queue, read as the menu is built (a file of the player's, which the game writes),
        /// and the super kicks, read as the match is built (each text names its own kind). Making the contracts is most of a first read's time, so
        /// theirs are made behind the logo too, in options of their own (the menu's reads do not wait for them).
        /// </summary>
        public static IEnumerable<(Type Type, JsonSerializerOptions Options)> Contracts()
        {
            yield return (typeof(services.analytics.queue.AnalyticsSaver), services.analytics.queue.AnalyticsSaver.JsonOptions);
            foreach (Type kind in combat.superkicks.SuperKickAssets.KindTypes.Values) yield return (kind, combat.superkicks.SuperKickAssets.JsonOptions);
        }

        private static string BuiltIn(string localName) => ConfigAssets.FOLDER + localName;
    }
}
