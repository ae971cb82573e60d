using core.logging;
using platform.engine;

namespace data.configs
{
    /// <summary>
    /// Keeps the token settings workable: a box price, the pool's limit, the refill amount or the refill period of 0
    /// or less would make the box walk endless or the refill divide by zero, so each such value is replaced by the
    /// shipped one (logged) when the settings are applied.
    /// </summary>
    public static class TokensSettingsCheck
    {
        // Used only when the shipped file itself is unusable.
        private static readonly TokensConfig LastResort = new()
        {
            TotalTokensLimit = 120, NumberTokensPerTime = 10, RestorationTimeInMinute = 20, TokensForOneBox = 30, TokensForBigBox = 50,
        };

        private sealed class Shipped { public TokensConfig Value; }

        /// <summary>The token settings of the shipped gameplay file, themselves checked.</summary>
        public static TokensConfig BuiltIn
        {
            get
            {
                Shipped s = EngineRuntime.Current.GetOrCreate(static () => new Shipped());
                if (s.Value != null) return s.Value;
                TokensConfig file = ConfigAssets.Load<GameplayConfig>(ConfigConstants.LocalConfigName.GAMEPLAY_CONFIG)?.TokensConfig ?? new TokensConfig();
                Mend(file, LastResort, "the shipped gameplay file");
                return s.Value = file;
            }
        }

        /// <summary>Replaces, in place, every value that must be positive and is not; returns the same record.</summary>
        public static TokensConfig Apply(TokensConfig config, string where)
        {
            if (config == null) return null;
            Mend(config, BuiltIn, where);
            return config;
        }

        /// <summary>Whether every value that must be positive is.</summary>
        public static bool Holds(TokensConfig config) => config != null && config.TokensForOneBox > 0 && config.TokensForBigBox > 0
            && config.TotalTokensLimit > 0 && config.NumberTokensPerTime > 0 && config.RestorationTimeInMinute > 0;

        private static void Mend(TokensConfig config, TokensConfig fallback, string where)
        {
            config.TokensForOneBox = Positive(config.TokensForOneBox, fallback.TokensForOneBox, nameof(TokensConfig.TokensForOneBox), where);
            config.TokensForBigBox = Positive(config.TokensForBigBox, fallback.TokensForBigBox, nameof(TokensConfig.TokensForBigBox), where);
            config.TotalTokensLimit = Positive(config.TotalTokensLimit, fallback.TotalTokensLimit, nameof(TokensConfig.TotalTokensLimit), where);
            config.NumberTokensPerTime = Positive(config.NumberTokensPerTime, fallback.NumberTokensPerTime, nameof(TokensConfig.NumberTokensPerTime), where);
            config.RestorationTimeInMinute = Positive(config.RestorationTimeInMinute, fallback.RestorationTimeInMinute, nameof(TokensConfig.RestorationTimeInMinute), where);
        }

        private static int Positive(int value, int fallback, string field, string where)
        {
            if (value > 0) return value;
            CustomLog.SendWarning($"Tokens: {field} = {value} in {where} must be above 0; {fallback} is used.");
            return fallback;
        }
    }
}
