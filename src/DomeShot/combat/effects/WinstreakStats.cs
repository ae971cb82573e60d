using data.save;
using match.flow;

namespace combat.effects
{
    /// <summary>The win-streak bonus of a match: speed, shot power, melee power and health up by a streak factor.</summary>
    public sealed class WinstreakStats : Effect
    {
        private readonly StatusEffectsConfig.StreakBand[] _bands;
        public float _increased;

        public WinstreakStats(StatusEffectsConfig.StreakBand[] bands)
        {
            EffectName = EffectName.WinStreakStats;
            _bands = bands;
        }

        public override void Active()
        {
            if (MatchModes.IsTowerMatch) return;
            SetUpStats();
            SwitchSuperStat(true);
        }

        /// <summary>The factor of the highest band the saved streak reaches; below every band the factor stays as it was.</summary>
        private void SetUpStats()
        {
            int streak = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.WinStrike) : 0;
            for (int i = 0; i < _bands.Length; i++)
                if (streak >= _bands[i].FromStreak) _increased = _bands[i].Factor;
        }

        public void SuperStatActive() => SwitchSuperStat(true);

        private void SwitchSuperStat(bool isActive)
        {
            _isActive = isActive;
            if (_increased == 0f || _combatController == null) return;
            if (isActive) _combatController.IncreasedStat(_increased);
            else _combatController.ReturnDefaultStat();
        }

        public override void InActive()
        {
            _combatController?.ReturnDefaultStat();
            base.InActive();
        }
    }
}
