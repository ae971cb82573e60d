/*
 * Turns token balances into boxes on top of the saved records. A change normally goes through
 * SetTokens or IncreaseTokens, which write the record, bring it into range, let AccrualBoxes pay
 * for the boxes the balance covers, and then raise TokensChanged. A match result moves tokens from
 * the pool to the balance through SetMatchTokens, and the views read the remainder, price and box
 * count through the getters. The sequence decides each price: simple boxes come first, then one
 * big box, and then it starts over.
 */
using core.logging;
using data.catalogue;
using data.configs;
using data.save;

namespace rewards
{
    /// <summary>
    /// The token model over the saved records: the balance fills toward the next box, the pool is the reservoir that
    /// match rewards are drawn from. Whenever the balance pays for the next box of the sequence, the box is added.
    /// Holds no state of its own, so several instances agree.
    /// </summary>
    public class Tokens
    {
        public const int MIN_TOKENS = 0;

        /// <summary>
        /// The token and box records may be null; reads then give 0 and writes are dropped.
        /// </summary>
        private readonly ITokens _tokens;
        private readonly ITokensConfig _config;
        private readonly IBox _box;
        private readonly BoxSequence _boxSequence;

        /// <summary>
        /// Raised once per SetTokens or IncreaseTokens, after the range check and the box payments.
        /// It belongs to this instance, so changes made through another instance over the same
        /// records do not raise it.
        /// </summary>
        public event Action TokensChanged;
        public event Action<int> TokensAddedAfterMatch;

        public Tokens(ITokens tokens, ITokensConfig config, IBox box, BoxSequence boxSequence)
        {
            _tokens = tokens;
            _config = config ?? new TokensConfig();
            _box = box;
            _boxSequence = boxSequence ?? new BoxSequence(0);
        }

        /// <summary>A model over the saved records and the current settings, as every caller builds one.</summary>
        public static Tokens FromSavedData()
        {
            int max = core.Game.ConfigStorage?.BoxRewardsConfig?.MaxSimpleBoxSequence ?? 0;
            return new Tokens(GetData.Get<TokensData>(), match.MatchConfig.Gameplay?.TokensConfig, GetData.Get<BoxData>(), new BoxSequence(max));
        }

        public virtual int GetTokens(TokensDataType type) => _tokens?.GetTokens(type) ?? 0;

        public virtual void SetTokens(TokensDataType type, int n)
        {
            _tokens?.SetTokens(type, n);
            // Logged before the correction and the box payments, so these figures can differ from
            // what remains.
            CustomLog.Send(string.Format("Type of badge {0} assigned a new title  {1}. Current number:  {2}={3}, {4}={5}",
                type, n, TokensDataType.Tokens, GetTokens(TokensDataType.Tokens), TokensDataType.TotalTokens, GetTokens(TokensDataType.TotalTokens)));
            // Range first, then boxes, then listeners: the walk needs a corrected balance, and
            // listeners find the boxes already paid.
            CorrectNumberOfTokens();
            CheckNumberBoxToOpen();
            TokensChanged?.Invoke();
        }

        /// <summary>
        /// n may be negative; SetMatchTokens draws from the pool this way.
        /// </summary>
        public virtual void IncreaseTokens(TokensDataType type, int n)
        {
            _tokens?.IncreaseTokens(type, n);
            CustomLog.Send(string.Format("Type of badge {0} changed to {1}. Current number:  {2}={3}, {4}={5}",
                type, n, TokensDataType.Tokens, GetTokens(TokensDataType.Tokens), TokensDataType.TotalTokens, GetTokens(TokensDataType.TotalTokens)));
            CorrectNumberOfTokens();
            CheckNumberBoxToOpen();
            CustomLog.Send(string.Format("Current amount, including deductions for a new possible open subunit:  {0}={1}, {2}={3}",
                TokensDataType.Tokens, GetTokens(TokensDataType.Tokens), TokensDataType.TotalTokens, GetTokens(TokensDataType.TotalTokens)));
            TokensChanged?.Invoke();
        }

        public int GetTotalTokensLimit() => _config.GetTotalTokensLimit();
        public int GetCostOfOneSimpleBox() => _config.GetTokensForSimpleBox();
        public int GetCostOfOneBigBox() => _config.GetTokensForBigBox();
        public int GetMinTokens() => MIN_TOKENS;
        public int GetCostOfCurrentBox() => _boxSequence.IsOrdinalBoxBig() ? GetCostOfOneBigBox() : GetCostOfOneSimpleBox();
        public BoxDataType GetTypeBox() => _boxSequence.IsOrdinalBoxBig() ? BoxDataType.BigBox : BoxDataType.SimpleBox;
        public int GetNumberOfAllBoxes() => _box?.GetNumberOfAllBoxes() ?? 0;

        /// <summary>
        /// Walks the balance through the prices without changing anything. With two simple boxes
        /// per sequence, prices 10 and 30, position 0 and a balance of 25, it pays 10 and 10, stops
        /// at 30 and returns 2.
        /// </summary>
        public int GetNumberOfBoxThatCanBeOpened()
        {
            int a = GetTokens(TokensDataType.Tokens);
            if (a <= 0 || !PricesArePositive()) return 0;
            int p = _boxSequence.OrdinalNumberInSequence(), count = 0;
            while (a > 0)
            {
                a -= PriceAt(p);
                if (a < 0) break;
                count++;
                p = NextPosition(p);
            }
            return count;
        }

        /// <summary>
        /// Gives what is left after the payable boxes: with prices 10, 10 and 30 ahead, 25 leaves
        /// 5. An exact balance such as 20 gives 0, so the views also ask
        /// GetNumberOfBoxThatCanBeOpened to tell a full bar from an empty one.
        /// </summary>
        public int GetStartTokensInProgressBar()
        {
            int a = GetTokens(TokensDataType.Tokens);
            if (a <= 0 || !PricesArePositive()) return a;
            int p = _boxSequence.OrdinalNumberInSequence();
            while (a > 0)
            {
                if (a - PriceAt(p) < 0) return a;
                a -= PriceAt(p);
                p = NextPosition(p);
            }
            return 0;
        }

        public void ChangeTokensAfterMatch(MatchResult result)
        {
            int pool = GetTokens(TokensDataType.TotalTokens);
            switch (result)
            {
                case MatchResult.Won: SetMatchTokens(_config.GetVictoryTokens(), pool); break;
                case MatchResult.Draw: SetMatchTokens(_config.GetDrawTokens(), pool); break;
                case MatchResult.Lose: SetMatchTokens(_config.GetDefeatTokens(), pool); break;
                default: CustomLog.Send("Like the result of the match does not exist!"); break;
            }
        }

        /// <summary>
        /// With a pool of 0 or more this moves nothing, but it still overwrites the stored match
        /// figure and tells the listeners.
        /// </summary>
        public void ChangeTokensAfterLeave() => SetMatchTokens(0, GetTokens(TokensDataType.TotalTokens));

        /// <summary>A match takes at most what the pool holds.</summary>
        public void SetMatchTokens(int matchTokens, int totalTokens)
        {
            // With 10 tokens to grant and 6 in the pool, 6 move and the pool is set to 0; with 50
            // in the pool, 10 move and 40 stay.
            int moved = totalTokens < matchTokens ? totalTokens : matchTokens;
            match.OldMatchData old = match.BaseGameManager.Instance?.OldMatchData;
            // Stored before the balance changes, so TokensChanged listeners can read it, and
            // UpdateTokensAfterMatch later.
            if (old != null) old.TokensAddedAfterMatch = moved;
            IncreaseTokens(TokensDataType.Tokens, moved);
            if (totalTokens < matchTokens) SetTokens(TokensDataType.TotalTokens, 0);
            else IncreaseTokens(TokensDataType.TotalTokens, -matchTokens);
            TokensAddedAfterMatch?.Invoke(moved);
        }

        /// <summary>Reports the last grant again without granting anything.</summary>
        public void UpdateTokensAfterMatch()
        {
            if (TokensAddedAfterMatch == null) return;
            TokensAddedAfterMatch.Invoke(match.BaseGameManager.Instance?.OldMatchData?.TokensAddedAfterMatch ?? 0);
        }

        /// <summary>
        /// Writes straight to the record, because SetTokens calls this method and would recurse.
        /// </summary>
        public void CorrectNumberOfTokens()
        {
            if (_tokens == null) return;
            int pool = _tokens.GetTokens(TokensDataType.TotalTokens);
            if (pool > GetTotalTokensLimit()) { _tokens.SetTokens(TokensDataType.TotalTokens, GetTotalTokensLimit()); return; }
            if (pool < 0) { _tokens.SetTokens(TokensDataType.TotalTokens, 0); return; }
            if (_tokens.GetTokens(TokensDataType.Tokens) < 0) _tokens.SetTokens(TokensDataType.Tokens, 0);
        }

        public void CheckNumberBoxToOpen()
        {
            if (GetNumberOfBoxThatCanBeOpened() > 0) AccrualBoxes();
        }

        /// <summary>
        /// a and p mirror the saved balance and the sequence position while AddBox changes both.
        /// NextPosition has to step as the sequence does, or the boxes added no longer match it.
        /// </summary>
        public void AccrualBoxes()
        {
            int a = GetTokens(TokensDataType.Tokens);
            if (a <= 0 || !PricesArePositive()) return;
            int p = _boxSequence.OrdinalNumberInSequence();
            while (a > 0)
            {
                a -= PriceAt(p);
                if (a < 0) break;
                if (p < _boxSequence.GetMaxSimpleBoxForSequence()) AddSimpleBox();
                else AddBigBox();
                p = NextPosition(p);
            }
        }

        public void AddSimpleBox() => AddBox(BoxDataType.SimpleBox, GetCostOfOneSimpleBox());
        public void AddBigBox() => AddBox(BoxDataType.BigBox, GetCostOfOneBigBox());

        /// <summary>
        /// Lowers the balance directly on the record: IncreaseTokens would start another
        /// AccrualBoxes inside the running walk. It does not check that the balance covers the
        /// price; AccrualBoxes does that first.
        /// </summary>
        private void AddBox(BoxDataType type, int price)
        {
            _box?.IncreaseNumberOfBox(type, 1);
            _box?.AddInBoxSequence(type);
            _tokens?.IncreaseTokens(TokensDataType.Tokens, -price);
            _boxSequence.NextBoxInSequence();
            services.analytics.ReceiveCurrencyEvents.OnChestReceive(type, services.analytics.RewardSource.Tokens);
        }

        private int PriceAt(int p) => p < _boxSequence.GetMaxSimpleBoxForSequence() ? GetCostOfOneSimpleBox() : GetCostOfOneBigBox();

        /// <summary>
        /// With a maximum of 2 the positions run 0, 1, 2, 0, and position 2 is the big box; a
        /// maximum of 0 makes every box big.
        /// </summary>
        private int NextPosition(int p) => p + 1 > _boxSequence.GetMaxSimpleBoxForSequence() ? 0 : p + 1;

        // A price of 0 or less would never end the walk; such settings pay for no box.
        private bool PricesArePositive()
        {
            if (GetCostOfOneSimpleBox() > 0 && GetCostOfOneBigBox() > 0) return true;
            CustomLog.SendWarning("Box prices must be positive; no token box is paid for.");
            return false;
        }
    }
}
