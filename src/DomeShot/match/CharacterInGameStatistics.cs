/*
 * Counts what the player and the enemy do in a match: super kicks, boosts, shots, damage and
 * knock-downs. The numbers live in one Counters object held by the engine runtime, which the
 * static properties and Track methods fetch on each call. ResetStatistic swaps in a fresh object,
 * and GetAllFields reads the current one out as name and value pairs. Read the results before
 * resetting, since the old values are dropped.
 */
using platform.engine;

namespace match
{
    /// <summary>Per-match counters of both sides, credited to the side that did the deed.</summary>
    public static class CharacterInGameStatistics
    {
        private sealed class Counters
        {
            public int PlayerSuperKickNum, EnemySuperKickNum;
            /// <summary>
            /// True until the player's first boost is recorded; it guards PlayerFirstBoostUsed
            /// against later ones.
            /// </summary>
            public bool IsFirstBoost = true;
            /// <summary>
            /// PlayerFirstBoostUsed holds a boost id, not a count, unlike its neighbours. It stays
            /// 0 until a boost is recorded.
            /// </summary>
            public int PlayerFirstBoostUsed, PlayerUsedBoostAmount, EnemyUsedBoostAmount;
            public int PlayerKnockDownAmount, EnemyKnockDownAmount;
            public float PlayerDealtDamageAmount, EnemyDealtDamageAmount;
            public int PlayerShotsAmount, EnemyShotsAmount;
        }

        /// <summary>
        /// Looked up on each use and created on the first, so a reset shows at once. A reference
        /// kept across ResetStatistic would go on writing to the discarded object.
        /// </summary>
        private static Counters S => EngineRuntime.Current.GetOrCreate(static () => new Counters());

        public static int PlayerFirstBoostUsed { get => S.PlayerFirstBoostUsed; set => S.PlayerFirstBoostUsed = value; }
        public static int PlayerUsedBoostAmount { get => S.PlayerUsedBoostAmount; set => S.PlayerUsedBoostAmount = value; }
        public static int EnemyUsedBoostAmount { get => S.EnemyUsedBoostAmount; set => S.EnemyUsedBoostAmount = value; }
        public static int PlayerKnockDownAmount { get => S.PlayerKnockDownAmount; set => S.PlayerKnockDownAmount = value; }
        public static int EnemyKnockDownAmount { get => S.EnemyKnockDownAmount; set => S.EnemyKnockDownAmount = value; }
        public static float PlayerDealtDamageAmount { get => S.PlayerDealtDamageAmount; set => S.PlayerDealtDamageAmount = value; }
        public static float EnemyDealtDamageAmount { get => S.EnemyDealtDamageAmount; set => S.EnemyDealtDamageAmount = value; }
        public static int PlayerShotsAmount { get => S.PlayerShotsAmount; set => S.PlayerShotsAmount = value; }
        public static int EnemyShotsAmount { get => S.EnemyShotsAmount; set => S.EnemyShotsAmount = value; }

        /// <summary>
        /// Two sides only: a type other than Player is credited to the enemy.
        /// </summary>
        private static bool IsPlayer(BasicCharacter.CharacterType type) => type == BasicCharacter.CharacterType.Player;

        public static void TrackSuperKick(BasicCharacter.CharacterType type)
        {
            if (IsPlayer(type)) S.PlayerSuperKickNum++;
            else S.EnemySuperKickNum++;
        }

        /// <summary>
        /// Counts each cast but does not record which boost it was; TrackFirstUsedSpell does that
        /// and has to be called separately.
        /// </summary>
        public static void TrackSpellExecution(BasicCharacter.CharacterType type)
        {
            if (IsPlayer(type)) PlayerUsedBoostAmount++;
            else EnemyUsedBoostAmount++;
        }

        /// <summary>
        /// Keeps only the player's first id: calls with 7 and then 3 leave 7. Enemy calls return
        /// early and do not use up the flag.
        /// </summary>
        public static void TrackFirstUsedSpell(BasicCharacter.CharacterType type, int boostId)
        {
            Counters s = S;
            if (!IsPlayer(type) || !s.IsFirstBoost) return;
            s.PlayerFirstBoostUsed = boostId;
            s.IsFirstBoost = false;
        }

        public static void TrackShot(BasicCharacter.CharacterType type)
        {
            if (IsPlayer(type)) PlayerShotsAmount++;
            else EnemyShotsAmount++;
        }

        /// <summary>
        /// Here the type is the side that dealt the damage, the reverse of TrackDealtRangeDamage.
        /// Passing the wrong side credits the opponent.
        /// </summary>
        public static void TrackDealtDamage(BasicCharacter.CharacterType type, float damage)
        {
            if (IsPlayer(type)) PlayerDealtDamageAmount += damage;
            else EnemyDealtDamageAmount += damage;
        }

        /// <summary>Reported by the side that received it: the other side dealt it.</summary>
        public static void TrackDealtRangeDamage(BasicCharacter.CharacterType type, float damage)
        {
            // The sides are crossed on purpose: 10 damage reported by the player adds 10 to the
            // enemy's total.
            if (IsPlayer(type)) EnemyDealtDamageAmount += damage;
            else PlayerDealtDamageAmount += damage;
        }

        /// <summary>Reported by the side that fell: the other side made the knock-down.</summary>
        public static void TrackWasKnockedDown(BasicCharacter.CharacterType type)
        {
            if (IsPlayer(type)) EnemyKnockDownAmount++;
            else PlayerKnockDownAmount++;
        }

        /// <summary>
        /// Replacing the whole object also sets IsFirstBoost back to true, so the next match
        /// records its own first boost.
        /// </summary>
        public static void ResetStatistic() => EngineRuntime.Current.Set(new Counters());

        /// <summary>
        /// Takes the counters once, so the values come from the same object. The int counts are
        /// widened to float, and the last entry is the boost id rather than an amount.
        /// </summary>
        public static List<(string name, float value)> GetAllFields()
        {
            Counters s = S;
            return new()
            {
                ("playerSuperKickNum", s.PlayerSuperKickNum),
                ("playerDealtDamage", s.PlayerDealtDamageAmount),
                ("playerShotsNum", s.PlayerShotsAmount),
                ("playerKnockDownNum", s.PlayerKnockDownAmount),
                ("playerUsedBoostNum", s.PlayerUsedBoostAmount),
                ("enemySuperKickNum", s.EnemySuperKickNum),
                ("enemyDealtDamage", s.EnemyDealtDamageAmount),
                ("enemyShotsNum", s.EnemyShotsAmount),
                ("enemyUsedBoostNum", s.EnemyUsedBoostAmount),
                ("enemyKnockDownNum", s.EnemyKnockDownAmount),
                ("playerUsedBoostID", s.PlayerFirstBoostUsed),
            };
        }
    }
}
