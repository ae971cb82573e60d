/*
 * Turns the kind name and loose numbers of an OpponentMods entry into a typed match-modifier
 * record and a translated card text. OpponentMods finds its row by Kind, runs the row's Record
 * delegate, stamps the row's modifier class on the result and sends it; switching off needs only
 * that class. Card text comes from Describe, or is the main term alone where a row has none. The
 * table keeps no state of an opponent: its delegates read the entry they are handed at each call.
 * A field the entry lacks reads as 0 or off unless a fallback is passed, so a misspelt field name
 * raises no error.
 */
using boosts.modifiers;

namespace tower
{
    /// <summary>
    /// The closed table of opponent modifier kinds: the name the tower data uses, the match-modifier class it
    /// creates and deletes, the record it fills and, where it differs from the main term, its card text.
    /// </summary>
    public static class OpponentModKinds
    {
        /// <summary>
        /// Record leaves ModifierType of its result alone, because OpponentMods.BuildRecord
        /// overwrites it with Modifier. That keeps the class created and the class deleted the
        /// same.
        /// </summary>
        public sealed record KindRow(ModifierKind Modifier, Func<OpponentMods, BaseModifierData> Record, Func<OpponentMods, string> Describe = null);

        /// <summary>
        /// Keys match by exact case, so "aihelper" finds nothing and EnableMods only logs a
        /// warning. The index initializer accepts a repeated key without an error and the later row
        /// replaces the earlier one. Each Record delegate must build a new object per call, since
        /// BuildRecord writes into what it gets. Some switches touch the text only: with
        /// _forAllMatch set, BigGateMod drops its number from the card but still sends Interval and
        /// Duration.
        /// </summary>
        private static readonly Dictionary<string, KindRow> Rows = new(StringComparer.Ordinal)
        {
            ["AiHelper"] = new(ModifierKind.GoalKeeperModifier, m => new GoalKeeperModifierData { Interval = m.Whole("_goalKeeperInterval") }),
            ["BigGateMod"] = new(ModifierKind.BigGatesModifier,
                m => new BigGatesModifierData { Interval = m.Whole("_interval"), Duration = m.Whole("_duration") },
                m => m.Flag("_forAllMatch") ? m.Main : m.Main + OpponentMods.Fmt(" {0} {1}", m.Whole("_interval"), m.Sub)),
            ["BlockSpell"] = new(ModifierKind.SilenceModifier,
                m => new SilenceData { ChangeTime = m.Whole("_silenceChangeTime"), DelayTime = m.Whole("_silenceDelayTime") },
                m => Numbered(m, "_silenceChangeTime")),
            ["BotSize"] = new(ModifierKind.BotSizeModificator, BotSize,
                m => m.Flag("_loopBotSizeChange") ? OpponentMods.T(m._firstDescriptionPart) : m.Main),
            ["ChangeInputDirection"] = new(ModifierKind.ChangeMoveButtonsModifiers, MoveButtons, m => Numbered(m, "_duration")),
            ["ElectricGate"] = new(ModifierKind.ElectroGatesModifier,
                m => new ElectroGatesModifierData { Interval = m.Whole("_interval"), Duration = m.Whole("_duration"), IsEnemyGateActive = m.Flag("_isEnemyActive") }),
            ["ExpBall"] = new(ModifierKind.ExplosionPlayerModifier,
                m => new ExplosionPlayerData { ModifierMinDelay = m.Whole("_minDelay"), ModifierMaxDelay = m.Whole("_maxDelay") },
                m => Numbered(m, "_minDelay")),
            ["FenixMod"] = new(ModifierKind.Fenix, Fenix),
            ["GateClose"] = new(ModifierKind.GateTeleport,
                m => new GateTeleportModData { FrequencyMin = m.Whole("_frequencyMin"), FrequencyMax = m.Whole("_frequencyMax"), duration = m.Whole("_gateTime") },
                GateCloseText),
            ["Grenades"] = new(ModifierKind.BombermanModifier,
                m => new IntervalData { FrequencyMin = m.Whole("_frequencyBombermanMin"), FrequencyMax = m.Whole("_frequencyBombermanMax") }),
            ["Immunity"] = new(ModifierKind.ImmunityModifier, m => Percent(m, "_immunityTime"), m => Numbered(m, "_immunityTime")),
            ["Impregnability"] = new(ModifierKind.ImpregnabilityModifier,
                m => new ImpregnabilityData { Time = m.Number("_impregnabilityTime"), Delay = m.Number("_impregnabilityDelay") },
                m => m.Flag("_hasMinAndMaxTime") ? Range(m) : m.Main + " " + OpponentMods.N(m.Number("_impregnabilityTime"))),
            ["IncreasedBotSpeed"] = new(ModifierKind.IncreaseBotSpeed, m => Percent(m, "_increasedMovementCount")),
            ["IncreasedCooldownSuperHit"] = new(ModifierKind.BotSuperKickTimerModifier, m => new BotSuperKickTimerModifierData { SuperKickTime = m.Whole("_coolDown") }),
            ["IncreasedHealth"] = new(ModifierKind.IncreaseBotHealth, m => Percent(m, "_increasedHealthPercent")),
            ["IncreasedPower"] = new(ModifierKind.IncreaseBotMeleePower, m => Percent(m, "_increasedPowerPercent")),
            ["InvisibleBall"] = new(ModifierKind.InvisibleBallModifier,
                m => new InvisibleBallData { InvisibleMinDelay = m.Whole("_minDelay"), InvisibleMaxDelay = m.Whole("_maxDelay") },
                m => m.Flag("_hasMinAndMaxTime") ? Range(m) : Numbered(m, "_minDelay")),
            ["InvisibleBossMod"] = new(ModifierKind.InvisibleBoss,
                m => new InvisibleBossData { OnFrequencyMin = m.Whole("_minDelay"), OnFrequencyMax = m.Whole("_maxDelay"), InvisibleTime = m.Whole("_coolDown") },
                m => m.Flag("_hasMinAndMaxTime") ? Range(m) : Numbered(m, "_coolDown")),
            // Shares the move-button class with ChangeInputDirection: on one opponent the later entry wins.
            ["Invulnerability"] = new(ModifierKind.ChangeMoveButtonsModifiers, MoveButtons),
            ["JumperBall"] = new(ModifierKind.HopperBallMod,
                m => new HopperBallData { FrequencyMin = m.Whole("_frequencyHopperMin"), FrequencyMax = m.Whole("_frequencyHopperMax") }),
            ["Knife"] = new(ModifierKind.DaggerModificator,
                m => new IntervalData { FrequencyMin = m.Whole("_frequencyDaggerMin"), FrequencyMax = m.Whole("_frequencyDaggerMax") }),
            ["MolotovMod"] = new(ModifierKind.TwoMolotovs, m => Percent(m, "_twoMolotovDelay")),
            ["Nightmare"] = new(ModifierKind.FullNightmare, m => new FullNightmareData
            {
                FrequencyMin = m.Whole("_fullNightmareFrequencyMin"), FrequencyMax = m.Whole("_fullNightmareFrequencyMax"), duration = m.Whole("_fullNightmareBallLifetime"),
            }),
            ["ProgressiveBotSize"] = new(ModifierKind.ProgressiveBotSizeModificator, BotSize,
                m => m.Main + OpponentMods.Fmt(" {0}% ", m.Whole("_botSizePercent")) + m.Sub),
            ["ReducedHP"] = new(ModifierKind.DecreasePlayerHealth, m => Percent(m, "_percent")),
            ["ReducedStat"] = new(ModifierKind.InfectiveKick,
                m => new InfectiveData { StatsPercent = m.Whole("_statPercent"), EffectTime = m.Whole("_time"), MaxInfectionKickCount = m.Whole("_maxCount") }),
            ["ShangZungMod"] = new(ModifierKind.ShangZung,
                m => new ShangZungData { ChangeTime = m.Whole("_shangShangChangeTime"), DelayTime = m.Whole("_shangShangDelayTime") },
                m => Numbered(m, "_shangShangChangeTime")),
            ["SmallBall"] = new(ModifierKind.SmallBallModifier,
                m => new SmallBallModifierData { Interval = m.Whole("_smallBallInterval"), Duration = m.Whole("_smallBallDuration") },
                m => Numbered(m, "_smallBallDuration")),
            ["SmallGateBoss"] = new(ModifierKind.LowGatesModifier, m => new LowGatesModifierData { Duration = m.Whole("_duration") }, m => Numbered(m, "_duration")),
            ["Stun"] = new(ModifierKind.StunModificator,
                m => new StunModificatorData { PowerPercent = m.Whole("_powerPercent"), Increment = false, TimeStun = m.Whole("_stunTime") },
                m => Numbered(m, "_stunTime")),
            ["SuperKickOnStart"] = new(ModifierKind.UniqueSuperKickOnStart, _ => new BaseModifierData()),
            ["SuperPowerDamage"] = new(ModifierKind.IncreaseSuperPower, m => Percent(m, "_countIncreasedDamage")),
            ["TitanMod"] = new(ModifierKind.Titan, m => Percent(m, "_sunTime")),
            ["TwoBall"] = new(ModifierKind.TwoBalls, _ => new BaseModifierData()),
            ["RageBallBigGate"] = new(ModifierKind.RageBallGatesBoost, _ => new BaseModifierData()),
        };

        /// <summary>
        /// A live view of the table's keys; the dictionary promises no order, so sort them where
        /// order matters.
        /// </summary>
        public static IReadOnlyCollection<string> Names => Rows.Keys;

        /// <summary>The row of a kind name; null for a name outside the table.</summary>
        public static KindRow Find(string kind) => kind != null && Rows.TryGetValue(kind, out KindRow row) ? row : null;

        /// <summary>
        /// The number goes into Percent whatever its field measures: Immunity, MolotovMod and
        /// TitanMod pass a time or a delay through it. Whole cuts the fraction off, so 12.9 is sent
        /// as 12.
        /// </summary>
        private static SimplePercentData Percent(OpponentMods m, string field) => new() { Percent = m.Whole(field) };

        /// <summary>
        /// Serves two kinds that send the same data under the same class and differ only in their
        /// card text, so a change here reaches both.
        /// </summary>
        private static ChangeMoveButtonModifierData MoveButtons(OpponentMods m) => new() { Interval = m.Whole("_interval"), Duration = m.Whole("_duration") };

        /// <summary>
        /// Shared by BotSize and ProgressiveBotSize, which the row's modifier class tells apart.
        /// Size is cut to a whole number, while the delay and the change time keep their fraction:
        /// 0.5 stays 0.5 here, where Whole would make it 0.
        /// </summary>
        private static ChangeBotSizeData BotSize(OpponentMods m) => new()
        {
            SizePercent = m.Whole("_botSizePercent"),
            LoopChanges = m.Flag("_loopBotSizeChange"),
            ChangesDelay = m.Number("_delayBetweenBotSize"),
            ChangesTime = m.Number("_newSizeTime"),
        };

        // The revived opponent comes back with one bonus, the first of its switches that is set.
        private static FenixData Fenix(OpponentMods m)
        {
            // Read once because it can serve twice: as the bonus time of whichever bonus is chosen
            // and, for the big gate, also as that record's own Duration.
            float time = m.Number("_durationModAfterRespawn");
            // None remains when no switch is set, and the time read above then goes unused.
            var data = new FenixData { BonusModifier = ModifierKind.None };
            // The order of the tests is the priority: with both the immunity and the power switch
            // set, only immunity at 60 is given. Each bonus names its own ModifierType, since
            // BuildRecord stamps just the outer record and never reaches the nested one. The big
            // gate takes an Interval of 60 only if the entry has no _interval; a stored 0 is kept.
            if (m.Flag("_afterRespawnImmunity"))
                Bonus(data, new SimplePercentData { ModifierType = ModifierKind.ImmunityModifier, ForceApply = true, Percent = 60 }, time);
            else if (m.Flag("_afterRespawnIncreasedPower"))
                Bonus(data, new SimplePercentData { ModifierType = ModifierKind.IncreaseBotMeleePower, ForceApply = true, Percent = 30 }, time);
            else if (m.Flag("_afterRespawnBigGate"))
                Bonus(data, new BigGatesModifierData { ModifierType = ModifierKind.DisposableBigGatesModifier, ForceApply = true, Interval = m.Number("_interval", 60f), Duration = time }, time);
            return data;
        }

        private static void Bonus(FenixData data, BaseModifierData bonus, float time)
        {
            // Copied from the bonus itself so that the announced class and the nested record
            // cannot disagree; the caller must therefore set ModifierType before passing it in.
            data.BonusModifier = bonus.ModifierType;
            data.BonusModifierData = bonus;
            data.BonusModifierTime = time;
        }

        /// <summary>
        /// Puts the number between the two translated terms with a space on each side: 15 gives
        /// main term, " 15 ", sub term. It is cut to a whole number just as the record's whole
        /// fields are, so 2.5 reads as 2.
        /// </summary>
        private static string Numbered(OpponentMods m, string field) => m.Main + OpponentMods.Fmt(" {0} ", m.Whole(field)) + m.Sub;

        /// <summary>
        /// The bounds come from description fields of their own, not from the delays the record
        /// sends. Whoever changes _minDelay or _maxDelay in the data must change these too, or the
        /// card shows the old range.
        /// </summary>
        private static string Range(OpponentMods m) =>
            m.Main + OpponentMods.Fmt(" {0} - {1} ", m.Whole("_descriptionTimeMin"), m.Whole("_descriptionTimeMax")) + m.Sub;

        private static string GateCloseText(OpponentMods m)
        {
            // T puts the "Tower/" prefix before the first term, while the second is looked up
            // exactly as the data holds it, so its entry must already be a complete term.
            string second = OpponentMods.T(m._additionalDescription) + " " + m.Whole("_frequencyMin") + " "
                + platform.localization.Localization.Translate(m._additionalDescriptionSub);
            // Lower-casing covers the second half only, as it continues the sentence after the
            // comma. A gate time of 5 and a minimum frequency of 20 give main term, 5, sub term,
            // comma, additional term, 20, additional sub term, full stop.
            return Numbered(m, "_gateTime") + ", " + second.ToLowerInvariant() + ".";
        }
    }
}
