namespace match
{
    /// <summary>Per-match counters of both sides, credited to the side that did the deed.</summary>
    public static class CharacterInGameStatistics
    {
        private static int _playerSuperKickNum;
        private static int _enemySuperKickNum;
        private static bool _isFirstBoost = true;

        public static int PlayerFirstBoostUsed { get; set; }
        public static int PlayerUsedBoostAmount { get; set; }
        public static int EnemyUsedBoostAmount { get; set; }
        public static int PlayerKnockDownAmount { get; set; }
        public static int EnemyKnockDownAmount { get; set; }
        public static float PlayerDealtDamageAmount { get; set; }
        public static float EnemyDealtDamageAmount { get; set; }
        public static int PlayerShotsAmount { get; set; }
        public static int EnemyShotsAmount { get; set; }

        private static bool IsPlayer(BasicCharacter.CharacterType type) => type == BasicCharacter.CharacterType.Player;

        public static void TrackSuperKick(BasicCharacter.CharacterType type)
        {
            if (IsPlayer(type)) _playerSuperKickNum++;
            else _enemySuperKickNum++;
        }

        public static void TrackSpellExecution(BasicCharacter.CharacterType type)
        {
            if (IsPlayer(type)) PlayerUsedBoostAmount++;
            else EnemyUsedBoostAmount++;
        }

        public static void TrackFirstUsedSpell(BasicCharacter.CharacterType type, int boostId)
        {
            if (!IsPlayer(type) || !_isFirstBoost) return;
            PlayerFirstBoostUsed = boostId;
            _isFirstBoost = false;
        }

        public static void TrackShot(BasicCharacter.CharacterType type)
        {
            if (IsPlayer(type)) PlayerShotsAmount++;
            else EnemyShotsAmount++;
        }

        public static void TrackDealtDamage(BasicCharacter.CharacterType type, float damage)
        {
            if (IsPlayer(type)) PlayerDealtDamageAmount += damage;
            else EnemyDealtDamageAmount += damage;
        }

        /// <summary>Reported by the side that received it: the other side dealt it.</summary>
        public static void TrackDealtRangeDamage(BasicCharacter.CharacterType type, float damage)
        {
            if (IsPlayer(type)) EnemyDealtDamageAmount += damage;
            else PlayerDealtDamageAmount += damage;
        }

        /// <summary>Reported by the side that fell: the other side made the knock-down.</summary>
        public static void TrackWasKnockedDown(BasicCharacter.CharacterType type)
        {
            if (IsPlayer(type)) EnemyKnockDownAmount++;
            else PlayerKnockDownAmount++;
        }

        public static void ResetStatistic()
        {
            _playerSuperKickNum = _enemySuperKickNum = 0;
            PlayerFirstBoostUsed = PlayerUsedBoostAmount = EnemyUsedBoostAmount = 0;
            PlayerKnockDownAmount = EnemyKnockDownAmount = 0;
            PlayerDealtDamageAmount = EnemyDealtDamageAmount = 0f;
            PlayerShotsAmount = EnemyShotsAmount = 0;
            _isFirstBoost = true;
        }

        public static List<(string name, float value)> GetAllFields() => new()
        {
            ("playerSuperKickNum", _playerSuperKickNum),
            ("playerDealtDamage", PlayerDealtDamageAmount),
            ("playerShotsNum", PlayerShotsAmount),
            ("playerKnockDownNum", PlayerKnockDownAmount),
            ("playerUsedBoostNum", PlayerUsedBoostAmount),
            ("enemySuperKickNum", _enemySuperKickNum),
            ("enemyDealtDamage", EnemyDealtDamageAmount),
            ("enemyShotsNum", EnemyShotsAmount),
            ("enemyUsedBoostNum", EnemyUsedBoostAmount),
            ("enemyKnockDownNum", EnemyKnockDownAmount),
            ("playerUsedBoostID", PlayerFirstBoostUsed),
        };
    }
}
