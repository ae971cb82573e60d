/*
 * Shows one of three looks by switching the same few objects: a league crest with its texts, a
 * bare default crest, or the milestone flag. SetupCurrentRankData picks between the first two from
 * the rank number, and a slot without a rank point calls HideRank for the third. The derived class
 * lets the base look up the reward and league first, then writes the number and name from the
 * fields the base stored.
 */
using data.configs;
using data.remote;
using platform.engine;
using platform.localization;
using platform.ui;

namespace gloryRoad
{
    /// <summary>The league marker of a slot: the milestone flag, or a league crest with its name where the rank steps up.</summary>
    public class BaseLeagueItem : Behaviour
    {
        public Text _rankName;
        public Image _rankImage;
        public Image _gloryRoadMilestoneImage;
        public GameObject _numberOfRankBack;
        public Text _numberText;
        public List<string> _rankSprites = new();
        protected GloryRoadReward _currentGloryRoadReward;
        protected League _currentLeague;

        public virtual void SetupCurrentRankData(int rankNumber)
        {
            if (rankNumber == 0)
            {
                NoRank();
                return;
            }
            // A missing config or a rank without a reward ends as League.None, and ShowRank still
            // runs.
            _currentGloryRoadReward = RemoteConfigsSettings.GloryRoadRewardsConfig?.GetGloryRoadRewardByRank(rankNumber);
            _currentLeague = _currentGloryRoadReward?.GetLeague() ?? League.None;
            // The sprite list is indexed by the league's numeric value; a league past its end
            // keeps the sprite already shown.
            if (_rankImage != null && (int)_currentLeague < _rankSprites.Count) _rankImage.SpriteId = _rankSprites[(int)_currentLeague];
            ShowRank();
        }

        public virtual void HideRank()
        {
            SetActive(_rankImage, false);
            SetActive(_rankName, false);
            SetActive(_gloryRoadMilestoneImage, true);
            SetActive(_numberText, false);
        }

        public virtual void NoRank()
        {
            SetActive(_gloryRoadMilestoneImage, false);
            // Entry 0 is the crest for rank 0, so the order of the list matters.
            if (_rankImage != null && _rankSprites.Count > 0) _rankImage.SpriteId = _rankSprites[0];
            SetActive(_rankImage, true);
            SetActive(_rankName, false);
            _numberOfRankBack?.SetActive(false);
            SetActive(_numberText, false);
        }

        public virtual void ShowRank()
        {
            SetActive(_gloryRoadMilestoneImage, false);
            SetActive(_rankImage, true);
            SetActive(_rankName, true);
            _numberOfRankBack?.SetActive(true);
            // Undoes an earlier Deactivate; HideRank and NoRank leave the marker's own object as
            // it is.
            if (!GameObject.ActiveSelf) GameObject.SetActive(true);
            SetActive(_numberText, true);
        }

        public void Deactivate() => GameObject.SetActive(false);

        private static void SetActive(Component c, bool on)
        {
            if (c != null) c.GameObject.SetActive(on);
        }
    }

    /// <summary>A league marker that also writes the league's number and its translated name.</summary>
    public sealed class GloryRoadLeagueItem : BaseLeagueItem
    {
        public Text _rankNumber;
        public Text _leagueName;

        /// <summary>
        /// A league without a case here, League.None among them, yields an empty key.
        /// </summary>
        public static string GetLeagueKey(League league) => league switch
        {
            League.Iron => "GloryRoad/GloryRoadDialog.League.IronLeague",
            League.Bronze => "GloryRoad/GloryRoadDialog.League.BronzeLeague",
            League.Silver => "GloryRoad/GloryRoadDialog.League.SilverLeague",
            League.Gold => "GloryRoad/GloryRoadDialog.League.GoldLeague",
            League.Ruby => "GloryRoad/GloryRoadDialog.League.RubyLeague",
            League.Diamond => "GloryRoad/GloryRoadDialog.League.DiamondLeague",
            League.Master => "GloryRoad/GloryRoadDialog.League.MasterLeague",
            _ => string.Empty,
        };

        public override void SetupCurrentRankData(int rankNumber)
        {
            base.SetupCurrentRankData(rankNumber);
            // The base returns early on rank 0 and keeps the reward of an earlier call, so the
            // null test alone would let that old number be written.
            if (rankNumber == 0 || _currentGloryRoadReward == null) return;
            string number = _currentGloryRoadReward.LeagueNumber ?? string.Empty;
            if (_rankNumber != null) _rankNumber.Value = number;
            if (_leagueName != null) _leagueName.Value = Localization.Translate(GetLeagueKey(_currentLeague)) + "  " + number;
        }
    }
}
