/*
 * Keeps the tokens held and the pool's limit in one record, reached through the enum-keyed methods
 * or the ITokens methods that forward to them. The limit comes from SavedDataSettings, which may
 * not have its configuration when a default save is made. In that case the record starts with a
 * limit of 0, and a coroutine later replaces it and passes the limit on through GetData.
 */
using System.Collections;
using core.coroutines;
using core.logging;

namespace data.save
{
    /// <summary>The token pool: tokens held and the most the pool takes.</summary>
    public sealed class TokensData : Data, ITokens
    {
        private TokensDataSave _tokensDataSave = new();

        /// <summary>
        /// A new game's pool holds no tokens and the configured limit. The limit is known once the configuration is
        /// in place; when it is not yet, the default save is completed, and the live record told, as soon as it is.
        /// </summary>
        public override void InitializeDefaultData(Save save)
        {
            if (save == null)
            {
                // With no save to complete later, the limit is read at once and no routine is
                // started.
                _tokensDataSave = new TokensDataSave(0, SavedDataSettings.TotalTokensLimit);
                return;
            }
            // Until the configuration is loaded the limit stands at 0, and the routine started
            // below fills it in.
            _tokensDataSave = new TokensDataSave(0, SavedDataSettings.Current.RemoteConfigsLoaded ? SavedDataSettings.TotalTokensLimit : 0);
            save.TokensDataSave = _tokensDataSave;
            if (!SavedDataSettings.Current.RemoteConfigsLoaded) CoroutineHandler.StartRoutine(SetLimitWhenConfigured(save));
        }

        public override void SaveData(Save save) => save.TokensDataSave = _tokensDataSave;

        /// <summary>
        /// The configured limit is used only when the save has no token record; a loaded record
        /// keeps the limit it was saved with.
        /// </summary>
        public override void GetLoadedData(Save save) => _tokensDataSave = save.TokensDataSave ?? new TokensDataSave(0, SavedDataSettings.TotalTokensLimit);

        public override int GetIntData(Enum dataType)
        {
            if (dataType is TokensDataType.Tokens) return _tokensDataSave.Tokens;
            if (dataType is TokensDataType.TotalTokens) return _tokensDataSave.TotalTokens;
            return 0;
        }

        public override void SetIntData(Enum dataType, int value)
        {
            if (dataType is TokensDataType.Tokens) _tokensDataSave.Tokens = value;
            else if (dataType is TokensDataType.TotalTokens) _tokensDataSave.TotalTokens = value;
            else CustomLog.Send(string.Format("Such type {0} do not exists", dataType));
        }

        /// <summary>
        /// Adds the value as it is, so a negative one takes tokens away; the sum is not compared
        /// with TotalTokens here.
        /// </summary>
        public override void IncrementIntData(Enum dataType, int value)
        {
            if (dataType is TokensDataType.Tokens) _tokensDataSave.Tokens += value;
            else if (dataType is TokensDataType.TotalTokens) _tokensDataSave.TotalTokens += value;
            else CustomLog.Send(string.Format("Such type {0} do not exists", dataType));
        }

        public int GetTokens(TokensDataType tokensType) => GetIntData(tokensType);
        public void SetTokens(TokensDataType tokensType, int tokens) => SetIntData(tokensType, tokens);
        public void IncreaseTokens(TokensDataType tokensType, int tokens) => IncrementIntData(tokensType, tokens);

        /// <summary>
        /// Checks once per resume until the configuration is loaded, then builds the record again
        /// with the real limit and puts it into the save it was started for.
        /// </summary>
        private IEnumerator SetLimitWhenConfigured(Save save)
        {
            while (!SavedDataSettings.Current.RemoteConfigsLoaded) yield return null;
            int limit = SavedDataSettings.TotalTokensLimit;
            _tokensDataSave = new TokensDataSave(0, limit);
            save.TokensDataSave = _tokensDataSave;
            // The record in play may belong to another TokensData than the one that made the
            // default save. Only the limit is sent, not a token count.
            if (GetData.IsInitialized) GetData.SetInt<TokensData>(TokensDataType.TotalTokens, limit);
        }
    }
}
