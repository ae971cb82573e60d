using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using data.catalogue;
using data.configs;
using DomeShot.Tests.Platform.Storage;
using platform.storage;

namespace DomeShot.Tests.Data
{
    /// <summary>Every shipped data file reads into its record, with every value the game needs filled in.</summary>
    public class DataFilesTests
    {
        // Values that may rightly be zero, false-like or empty, as path patterns ("*" is one segment or index).
        private static readonly Dictionary<string, string[]> AllowedZeros = new()
        {
#if !RELEASE_BUILD
            // A range may start or end at zero: chances from 0, angles and offsets through it.
            ["dataFiles/parameterTunerRanges"] = new[] { "MinMaxValueForParametersList.*.XMinYMaxValues.X", "MinMaxValueForParametersList.*.XMinYMaxValues.Y" },
            // An option row fills only the columns of its kind, and a range may start or end at zero.
            [global::debug.options.DebugOptionRows.PATH] = new[]
            {
                "Rows.*.Min", "Rows.*.Max", "Rows.*.Step", "Rows.*.Record", "Rows.*.Field", "Rows.*.Switch", "Rows.*.Modifier",
                "Rows.*.Rule", "Rows.*.Event", "Rows.*.RecordEvent", "Rows.*.Code",
            },
#endif
            ["gameplayConfig"] = new[] { "_weekendTournamentConfig", "PlayerSettings.DefaultMovementController" },
            // Idle bots gain nothing at random, and the Study league is the first of the enumeration.
            ["dataFiles/LeaguesBotsConfig"] = new[] { "_botsConfig.*.BotsParameters.*.UpperRandomLimit", "_botsConfig.*.BotsParameters.*.LowerRandomLimit", "_botsConfig.*.BotsParameters.*.BotsType", "_botsConfig.*.CurrentLeaguesType" },
            // A reward with a selector of its own leaves the plain item index unset.
            ["dataFiles/noAdsRewardsConfig"] = new[] { "Rewards.*._itemIndex" },
            // Stages that open their run, and the strike line that grows from nothing.
            ["dataFiles/offerDialogAnimation"] = new[] { "Title.InsertTime", "CardTitles.InsertTime", "StandardPriceLineStartScaled" },
            // The sandbox sells a product as a consumable unless its entry says otherwise.
            [global::platform.services.SandboxPriceList.PATH] = new[] { "Products.*.NonConsumable" },
            // A colour channel may be dark.
            ["maskTransitionConfig"] = new[] { "Color.*" },
            ["dataFiles/debugDrawingConfig"] = new[] { "OutlineColor.*", "DotColor.*" },
            // The lowest trophy band starts at no trophies.
            ["dataFiles/winStreakConfig"] = new[] { "TrophyBands.0.minValue" },
            // Shipped with the custom row switched off.
            ["dataFiles/botCustomParametersConfig"] = new[] { "ToggleCustomBotSettings" },
            // The easiest bot neither heads the ball nor clears it.
            [global::data.configs.BotDifficulties.PATH] = new[] { "_difficultySettings.0.DomeShotTheBallChance", "_difficultySettings.0.ClearBallChance" },
            ["LeaguesConfig"] = new[]
            {
                "LeaguesSetting.PointsForLeave", "LeaguesSetting.LeaguesBotParameter.Bot*SteakParameters.*.Streak",
                "LeaguesSetting.LeaguesBotParameter.Bot*SteakParameters.*.BoostLevel", "LeagueRewardConfig.LeagueDisplayConfigs.*.Priority",
                "LeagueRewardConfig.AwardRanges*.*.UpperBound",
            },
            ["levelPowerConditionsConfig"] = new[] { "LevelConditions.1.PowerPoints", "LevelConditions.1.Coins" },
            // The emoji sit centred in their clouds; the first entry serves the first match.
            [global::match_ui.controls.EmojiConfig.PATH] = new[] { "Emoji.*.PositionX" },
            // Vector components on an axis the object does not move along.
            [global::combat.superkicks.objects.BallSuperKicksConfig.PATH] = new[] { "RageBall.*.*", "Shield.*.*", "Blast.*.*" },
            [global::match_ui.hud.SpeechConfigData.PATH] = new[] { "SpeechConfig.Speeches.*.SpeechMatches.0.MatchNumber" },
            // A reward asset fills only the fields of its kind; coins are kind 0 of both kind lists.
            [global::daily.rewards.DailyTaskRewardDataController.PATH] = new[]
            {
                "Assets.*.DataType", "Assets.*.RewardType", "Assets.*.Box", "Assets.*.Spells", "Assets.*.Characters",
                "Assets.*.Icons", "Assets.*.PowerPointCount", "Assets.*.Location",
            },
            ["characterRankConfig"] = new[] { "TrophiesToGetRank.1" },
            // The wallet's addresses, allowed hosts and provider credentials belong to a build's own settings, none shipped.
            [global::shop.wallet.core.WalletSettings.PATH] = new[]
            {
                "BaseAddresses", "ConfirmHosts", "ClientApplicationKey", "ShopId", "AuthClientId", "SandboxClientApplicationKey", "SandboxShopId",
                "ReturnUrl", "AppStorePage", "CountryServiceAddress", "CountryFallbackAddress",
            },
            // A tower modifier fills only the fields of its kind; the first tower's boss brings no modifiers of its own.
            [global::tower.TowerDistributorData.PATH] = TowerModifierOptionals(),
            // Only the bosses whose hair reaches the boss card's frame rise there.
            [global::tower.screens.TowerScreenValues.PATH] = new[] { "AvatarOffsets.*.BossCardY" },
            // The lobby tutorial's scenes count from 0; a line that sends nobody off names nobody.
            [global::tower.cutscenes.CutsceneDataDistributor.PATH] = new[] { "_placeHolders.0._sceneOffset", "_placeHolders.*._scenes.*.LineDatas.*.CharactersWhoMustHide" },
            // Only gated sounds have a renewal time.
            [global::match_ui.audio.AudioValuesConfig.PATH] = new[] { "Sounds.*.RenewalTime" },
            [global::match.locations.StadiumLayout.PATH] = new[] { "PitchY" },
            // The badge turns about z only.
            [global::ui.animation.UiAnimationsConfig.PATH] = new[] { "BadgeShake.Shake.Strength.X", "BadgeShake.Shake.Strength.Y" },
            // The owned box wobbles about z only.
            [global::rewards.TokenViewValues.PATH] = new[] { "BoxIdleShake.Strength.X", "BoxIdleShake.Strength.Y" },
            // Default hints start a round at priority 0; most hints may show before the store tutorial; plain hints are not inverted.
            [global::tutorial.hints.HintController.PATH] = new[] { "*.*._priority", "*.*._afterTutorial", "*.*._invert" },
            ["dataFiles/characterHeadColliders"] = new[] { "_charactersForChangCollier.*.Position.Z" },
            ["characterStatsConfig"] = new[] { "UniqueCharacterStats.*.SubSuperSecond" },
            // A character stands with its feet on the ground line.
            [global::match_ui.effects.characters.CharacterAnimationValues.PATH] = new[] { "DefaultPositionY" },
            // Shock is the first status effect.
            [global::match_ui.effects.BoostEffectsConfig.PATH] = new[] { "StatusEffects.0.Name" },
            ["ConfigurationFindMatch"] = new[] { "CharacterNamesFind" },
            // A card's power-point icon rises to the card's middle.
            [global::rewards.boxes.BoxOpeningValues.PATH] = new[] { "IconPositionYEnd" },
            ["GameRewards"] = new[]
            {
                "_boostersCollection._items.*._openCost", "_boostersCollection._items.0._buyCost",
                "_boostersCollection._items.1._buyCost", "_charactersCollection._items.*.CompleteSkin",
                "_charactersCollection._items.*.SkinParts",
            },
            // The hop moves the icon up and down only; the icon itself is set by the box that plays it.
            ["dataFiles/boxAndItemAnimations"] = new[]
            {
                "BoxHop.Icons", "BoxHop.BoxAnimationAppearancePositionUp.X", "BoxHop.BoxAnimationAppearancePositionDown.X",
            },
            // The shop cards' star grows from nothing and shrinks to nothing, turning about z only.
            ["dataFiles/storeItemEffects"] = new[]
            {
                "Sparkle.DefaultScale", "Sparkle.ScaleMinValue", "Sparkle.EndRotation.X", "Sparkle.EndRotation.Y",
            },
            // The rolled values of a box share the record with its settings; the settings leave them unset.
            ["boxRewardsConfig"] = new[]
            {
                "BoxRewards.*.PowerPoints", "BoxRewards.*.Coins", "BoxRewards.*.AdditionalPowerPoints", "BoxRewards.*.PlayersCountToReward",
            },
        };

        private static string[] TowerModifierOptionals()
        {
            string[] lists = { "_towerGuardsData._guards.*._opponentModsList", "_towerBossData._boss._opponentModsList", "_towerBossData._boss._bossModsList" };
            string[] fields = { "_descriptionSub", "_firstDescriptionPart", "_additionalDescription", "_additionalDescriptionSub", "Values", "Flags", "_additionalMod" };
            return lists.SelectMany(l => fields.Select(f => $"_distributorItems.*.Tower.{l}.*.{f}"))
                .Append("_distributorItems.0.Tower._towerBossData._boss._opponentModsList").ToArray();
        }

        public static IEnumerable<object[]> Files()
        {
            foreach (RemoteConfigEntry entry in RemoteConfigTable.Entries) yield return new object[] { entry.LocalName, entry.RecordType };
            yield return new object[] { ArcShotStats.PATH, typeof(ArcShotStats) };
#if !RELEASE_BUILD
            yield return new object[] { global::debug.drawing.DebugDrawingConfig.PATH, typeof(global::debug.drawing.DebugDrawingConfig) };
#endif
            yield return new object[] { global::platform.services.SandboxPriceList.PATH, typeof(global::platform.services.SandboxPriceList) };
            yield return new object[] { global::shop.purchase.InAppLoaderLists.PATH, typeof(global::shop.purchase.InAppLoaderLists) };
            yield return new object[] { global::shop.wallet.channel.WalletChannelTuning.PATH, typeof(global::shop.wallet.channel.WalletChannelTuning) };
            yield return new object[] { global::data.save.SavedValueMaxima.PATH, typeof(global::data.save.SavedValueMaxima) };
            yield return new object[] { global::shop.wallet.core.WalletSettings.PATH, typeof(global::shop.wallet.core.WalletSettings) };
            yield return new object[] { global::shop.offers.OfferAnimationValues.PATH, typeof(global::shop.offers.OfferAnimationValues) };
            yield return new object[] { BallBounds.PATH, typeof(BallBounds) };
            yield return new object[] { BodyPartsShotRatios.PATH, typeof(BodyPartsShotRatios) };
            yield return new object[] { RareDataConfig.PATH, typeof(RareDataConfig) };
            yield return new object[] { global::progression.CharacterIconAbility.PATH, typeof(global::progression.CharacterIconAbility) };
            yield return new object[] { daily.tasks.DailyTasksConfig.PATH, typeof(daily.tasks.DailyTasksConfig) };
            yield return new object[] { daily.rewards.DailyTaskRewardDataController.PATH, typeof(daily.rewards.DailyTaskRewardDataController) };
            yield return new object[] { global::tower.TowerDistributorData.PATH, typeof(global::tower.TowerDistributorData) };
            yield return new object[] { global::tower.screens.TowerScreenValues.PATH, typeof(global::tower.screens.TowerScreenValues) };
            yield return new object[] { global::tower.cutscenes.CutsceneDataDistributor.PATH, typeof(global::tower.cutscenes.CutsceneDataDistributor) };
            yield return new object[] { daily.tasks.TaskFinalSetting.PATH, typeof(daily.tasks.TaskFinalSetting) };
            yield return new object[] { daily.loginRewards.DailyRewardSetting.PATH, typeof(daily.loginRewards.DailyRewardSetting) };
            yield return new object[] { BoostRatios.PATH, typeof(BoostRatios) };
            yield return new object[] { ConfigurationFindMatch.PATH, typeof(ConfigurationFindMatch) };
            yield return new object[] { ConfigurationsMinMaxSo.PATH, typeof(ConfigurationsMinMaxSo) };
            yield return new object[] { MatchHolder.MATCH_HOLDER_PATH, typeof(MatchHolder) };
            yield return new object[] { ItemsCountry.PATH, typeof(ItemsCountry) };
            yield return new object[] { global::leagues.bots.LeaguesBotsConfig.PATH, typeof(global::leagues.bots.LeaguesBotsConfig) };
            yield return new object[] { GloryRoadTutorialData.PATH, typeof(GloryRoadTutorialData) };
            yield return new object[] { global::gloryRoad.seasonPass.SeasonPassConfig.PATH, typeof(global::gloryRoad.seasonPass.SeasonPassConfig) };
            yield return new object[] { SpriteData.PATH, typeof(SpriteData) };
            yield return new object[] { SkinPartsData.PATH, typeof(SkinPartsData) };
            yield return new object[] { ItemsTaskHardTutorial.PATH, typeof(ItemsTaskHardTutorial) };
            yield return new object[] { KnockoutConfig.PATH, typeof(KnockoutConfig) };
            yield return new object[] { TennisBallConfig.PATH, typeof(TennisBallConfig) };
            yield return new object[] { global::combat.superkicks.objects.ThrownSuperKickValues.PATH, typeof(global::combat.superkicks.objects.ThrownSuperKickValues) };
            yield return new object[] { global::boosts.modifiers.objects.ModifierObjectValues.PATH, typeof(global::boosts.modifiers.objects.ModifierObjectValues) };
            yield return new object[] { global::combat.superkicks.SuperKickButtonValues.PATH, typeof(global::combat.superkicks.SuperKickButtonValues) };
            yield return new object[] { global::combat.superkicks.objects.hammer.HammerValues.PATH, typeof(global::combat.superkicks.objects.hammer.HammerValues) };
            yield return new object[] { global::combat.StatusEffectsConfig.PATH, typeof(global::combat.StatusEffectsConfig) };
            yield return new object[] { global::combat.fatality.FatalityValues.PATH, typeof(global::combat.fatality.FatalityValues) };
            yield return new object[] { global::combat.superkicks.objects.BallSuperKicksConfig.PATH, typeof(global::combat.superkicks.objects.BallSuperKicksConfig) };
            yield return new object[] { "dataFiles/boxAndItemAnimations", typeof(global::ui.widgets.BoxAndItemAnimationValues) };
            yield return new object[] { "dataFiles/storeItemEffects", typeof(global::shop.dialog.StoreItemEffectValues) };
            yield return new object[] { daily.PiggyBankAnimationValues.PATH, typeof(daily.PiggyBankAnimationValues) };
            yield return new object[] { global::gloryRoad.RewardRevealValues.PATH, typeof(global::gloryRoad.RewardRevealValues) };
            yield return new object[] { global::rewards.boxes.BoxOpeningValues.PATH, typeof(global::rewards.boxes.BoxOpeningValues) };
            yield return new object[] { "dataFiles/tooltips", typeof(global::ui.widgets.TooltipSettings) };
            yield return new object[] { global::results.debriefing.DebriefingValues.PATH, typeof(global::results.debriefing.DebriefingValues) };
            yield return new object[] { global::results.win_streak.WinStreakValues.PATH, typeof(global::results.win_streak.WinStreakValues) };
            yield return new object[] { global::lobby.LobbyTutorialValues.PATH, typeof(global::lobby.LobbyTutorialValues) };
            yield return new object[] { "dataFiles/fatalityPointsAnimation", typeof(global::combat.fatality.FatalityPointsAnimationData) };
            yield return new object[] { CharacterWeaponCollection.PATH, typeof(CharacterWeaponCollection) };
            yield return new object[] { global::rewards.respect.RespectRewardConfig.PATH, typeof(global::rewards.respect.RespectRewardConfig) };
            yield return new object[] { global::rewards.TokenViewValues.PATH, typeof(global::rewards.TokenViewValues) };
            yield return new object[] { global::tutorial.hints.HintController.PATH, typeof(global::tutorial.hints.HintController) };
            yield return new object[] { global::tutorial.coach.CoachValues.PATH, typeof(global::tutorial.coach.CoachValues) };
            yield return new object[] { global::tutorial.training.TrainingSettings.PATH, typeof(global::tutorial.training.TrainingSettings) };
            yield return new object[] { global::services.ads.BannerValues.PATH, typeof(global::services.ads.BannerValues) };
#if !RELEASE_BUILD
            yield return new object[] { global::debug.panel.DebugPanelValues.PATH, typeof(global::debug.panel.DebugPanelValues) };
            yield return new object[] { global::debug.options.DebugOptionRows.PATH, typeof(global::debug.options.DebugOptionRows) };
            yield return new object[] { global::tutorial.SettingTutorialSkip.PATH, typeof(global::tutorial.SettingTutorialSkip) };
#endif
            yield return new object[] { global::services.ads.AdsValues.PATH, typeof(global::services.ads.AdsValues) };
            yield return new object[] { GameRewards.ASSET_NAME, typeof(GameRewardsAsset) };
            yield return new object[] { global::bots.find_opponent.FindOpponentScreenValues.PATH, typeof(global::bots.find_opponent.FindOpponentScreenValues) };
            yield return new object[] { global::data.configs.BotDifficulties.PATH, typeof(global::data.configs.BotDifficulties) };
            yield return new object[] { global::data.configs.BotCustomParameters.PATH, typeof(global::data.configs.BotCustomParameters) };
            yield return new object[] { global::match.locations.StadiumLayout.PATH, typeof(global::match.locations.StadiumLayout) };
            yield return new object[] { global::results.end_window.EndWindowValues.PATH, typeof(global::results.end_window.EndWindowValues) };
            yield return new object[] { global::match.CharacterHeadColliders.PATH, typeof(global::match.CharacterHeadColliders) };
            yield return new object[] { global::Blur.BlurBackgroundConfig.FileName, typeof(global::Blur.BlurBackgroundConfig) };
            yield return new object[] { global::ui.widgets.MaskTransitionConfig.FileName, typeof(global::ui.widgets.MaskTransitionConfig) };
            yield return new object[] { global::ui.animation.UiAnimationsConfig.PATH, typeof(global::ui.animation.UiAnimationsConfig) };
            yield return new object[] { global::lobby.settings.LobbySettingsValues.PATH, typeof(global::lobby.settings.LobbySettingsValues) };
            yield return new object[] { global::results.debriefing.RewardAnimationValues.PATH, typeof(global::results.debriefing.RewardAnimationValues) };
            yield return new object[] { global::match_ui.hud.ScorePanelValues.PATH, typeof(global::match_ui.hud.ScorePanelValues) };
            yield return new object[] { global::match_ui.effects.characters.CharacterAnimationValues.PATH, typeof(global::match_ui.effects.characters.CharacterAnimationValues) };
            yield return new object[] { global::match_ui.controls.EmojiConfig.PATH, typeof(global::match_ui.controls.EmojiConfig) };
            yield return new object[] { global::match_ui.controls.JoystickSettings.PATH, typeof(global::match_ui.controls.JoystickSettings) };
            yield return new object[] { global::match_ui.audio.SoundBindings.PATH, typeof(global::match_ui.audio.SoundBindings) };
            yield return new object[] { global::match_ui.hud.SpeechConfigData.PATH, typeof(global::match_ui.hud.SpeechConfigData) };
            yield return new object[] { global::match_ui.effects.BoostEffectsConfig.PATH, typeof(global::match_ui.effects.BoostEffectsConfig) };
            yield return new object[] { global::match_ui.audio.AudioValuesConfig.PATH, typeof(global::match_ui.audio.AudioValuesConfig) };
            yield return new object[] { global::match_ui.effects.ParticleEffectsConfig.PATH, typeof(global::match_ui.effects.ParticleEffectsConfig) };
            yield return new object[] { global::boosts.BoostPanelValues.PATH, typeof(global::boosts.BoostPanelValues) };
            yield return new object[] { global::combat.superkicks.objects.EffectBallValues.PATH, typeof(global::combat.superkicks.objects.EffectBallValues) };
            yield return new object[] { global::boosts.modifiers.ModifierOptionDefaults.PATH, typeof(global::boosts.modifiers.ModifierOptionDefaults) };
            yield return new object[] { global::rewards.RateUsValues.PATH, typeof(global::rewards.RateUsValues) };
            yield return new object[] { global::rewards.NoAdsValues.PATH, typeof(global::rewards.NoAdsValues) };
            yield return new object[] { global::services.notifications.NotificationValues.PATH, typeof(global::services.notifications.NotificationValues) };
            yield return new object[] { global::daily.wheel.WheelFortuneSettings.PATH, typeof(global::daily.wheel.WheelFortuneSettings) };
#if !RELEASE_BUILD
            yield return new object[] { global::debug.tuner.MinMaxValueForParametersSo.PATH, typeof(global::debug.tuner.MinMaxValueForParametersSo) };
            yield return new object[] { global::debug.tuner.TunerRows.PATH, typeof(global::debug.tuner.TunerRows) };
            yield return new object[] { global::debug.buttons.DebugButtonsLayout.PATH, typeof(global::debug.buttons.DebugButtonsLayout) };
#endif
            // A super-kick asset reads into the kind it names; a kind not built yet is checked by its name only.
            foreach (string path in ResourceFiles.List(SuperKickFolder))
            {
                string name = path.Substring("dataFiles/".Length, path.Length - "dataFiles/".Length - ".json".Length);
                if (global::combat.superkicks.SuperKickAssets.KindTypes.TryGetValue(KindOf(path) ?? string.Empty, out Type kind))
                    yield return new object[] { name, kind };
            }
        }

        private const string SuperKickFolder = "dataFiles/superkick/";
        private const string SuperKickPrefix = "superkick/";

        // A super-kick asset's side, block and run-time state start off; a shield offset lies on one axis.
        private static readonly string[] SuperKickAllowedZeros = { "_isPlayer", "_isBlock", "_spinyBall", "_isActive", "_vector3PositionShield.*" };

        /// <summary>Every kind of super kick the game has; an asset may name no other.</summary>
        public static readonly string[] SuperKickKinds =
        {
            "DefaultSpell", "BallMagnet", "BlowUpBall", "Disguise", "Electroshock", "Grenade", "Hammer", "Molotov", "Nightmare",
            "Potion", "Rage", "RocketBall", "Shield", "SpikyBall", "Tennis", "DefenseLunge", "IcePuddle", "Knockout",
        };

        private static string KindOf(string path)
        {
            using var doc = System.Text.Json.JsonDocument.Parse(ResourceFiles.ReadText(path));
            return doc.RootElement.TryGetProperty(global::combat.superkicks.SuperKickAssets.KIND_FIELD, out System.Text.Json.JsonElement k) ? k.GetString() : null;
        }

        [Fact]
        public void Every_super_kick_asset_names_one_of_the_kinds_and_every_kind_class_is_one_of_them()
        {
            string[] paths = ResourceFiles.List(SuperKickFolder).ToArray();
            Assert.NotEmpty(paths);
            foreach (string path in paths) Assert.True(SuperKickKinds.Contains(KindOf(path)), path + " names " + (KindOf(path) ?? "no kind"));
            foreach (string kind in global::combat.superkicks.SuperKickAssets.KindTypes.Keys) Assert.Contains(kind, SuperKickKinds);
        }

        [Theory]
        [MemberData(nameof(Files))]
        public void Data_file_reads_into_its_record_with_no_needed_value_left_empty(string name, Type recordType)
        {
            using var log = new LogCapture();
            string text = ConfigAssets.ReadText(name);
            Assert.False(string.IsNullOrEmpty(text), $"no built-in file for {name}");

            object record = ConfigJson.Parse(recordType, text);
            Assert.NotNull(record);
            Assert.Empty(log.Lines);

            var empty = new List<string>();
            FindEmpty(record, string.Empty, empty, 0);
            string[] allowed = name.StartsWith(SuperKickPrefix, StringComparison.Ordinal) ? SuperKickAllowedZeros
                : AllowedZeros.TryGetValue(name, out string[] patterns) ? patterns : Array.Empty<string>();
            empty.RemoveAll(path => allowed.Any(p => Matches(p, path)));
            Assert.True(empty.Count == 0, $"{name}: empty values at {string.Join(", ", empty)}");
        }

        [Theory]
        [MemberData(nameof(Files))]
        public void Data_file_holds_every_number_in_its_declared_range(string name, Type recordType)
        {
            object record = ConfigJson.Parse(recordType, ConfigAssets.ReadText(name));
            Assert.NotNull(record);
            IReadOnlyList<string> problems = ConfigRangeCheck.Problems(record);
            Assert.True(problems.Count == 0, $"{name}: {string.Join("; ", problems)}");
        }

        [Fact]
        public void Every_built_in_data_file_has_a_reader()
        {
            var known = new HashSet<string>(Files().Select(f => ConfigAssets.PathOf((string)f[0])));
            known.Add(global::debug.ReleaseVersionCheck.ResourcePath); // the build flavour has its own reader and tests
            // Super-kick assets are read by the kind they name (checked above), whether or not that kind is built yet.
            known.UnionWith(ResourceFiles.List(SuperKickFolder));
            string[] unread = ResourceFiles.List("dataFiles/").Where(path => !known.Contains(path)).ToArray();
            Assert.True(unread.Length == 0, "no reader for " + string.Join(", ", unread));
        }

        private static bool Matches(string pattern, string path) =>
            Regex.IsMatch(path, "^" + Regex.Escape(pattern).Replace("\\*", "[^.]*") + "$");

        // Walks public and serialised fields; a zero number, a null or empty text, an empty list or a null record is reported.
        private static void FindEmpty(object value, string path, List<string> empty, int depth)
        {
            if (depth > 12) return;
            switch (value)
            {
                case null:
                    empty.Add(path);
                    return;
                case string s:
                    if (s.Length == 0) empty.Add(path);
                    return;
                case bool:
                    return;
                case Enum:
                    // Enumerations are read by name only, so whatever was read is a value the game defines.
                    return;
                case int or float or double or long:
                    if (Convert.ToDouble(value) == 0d) empty.Add(path);
                    return;
                case IDictionary dictionary:
                    if (dictionary.Count == 0) empty.Add(path);
                    foreach (DictionaryEntry pair in dictionary) FindEmpty(pair.Value, Join(path, pair.Key.ToString()), empty, depth + 1);
                    return;
                case IEnumerable list:
                    int index = 0;
                    foreach (object item in list) FindEmpty(item, Join(path, (index++).ToString()), empty, depth + 1);
                    if (index == 0) empty.Add(path);
                    return;
            }

            for (Type type = value.GetType(); type != null && type != typeof(object); type = type.BaseType)
            {
                foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    bool serialised = field.IsPublic || field.GetCustomAttribute<System.Text.Json.Serialization.JsonIncludeAttribute>() != null;
                    if (!serialised || field.GetCustomAttribute<System.Text.Json.Serialization.JsonIgnoreAttribute>() != null) continue;
                    FindEmpty(field.GetValue(value), Join(path, field.Name), empty, depth + 1);
                }
            }
        }

        private static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;
    }
}
