/*
 * Picks the canvas scaler's factor for a screen by exact pixel size. MatchHolder asks its
 * MatchInfo entries in list order, and each answers with its factor or the MATCH_NOT_FOUND marker;
 * the first real answer wins, and without one the standard factor applies.
 */
using System.Text.Json.Serialization;
using platform.engine;

namespace data.configs
{
    /// <summary>The canvas scaler's width-or-height factor for exact screen sizes.</summary>
    public class MatchHolder
    {
        public const string MATCH_HOLDER_PATH = "MatchHolder";
        public const float STANDARD_MATCH = 1.0f;

        [JsonInclude] private List<MatchInfo> _matchInfos;

        public static MatchHolder LoadBuiltIn() => ConfigAssets.LoadOrEmpty<MatchHolder>(MATCH_HOLDER_PATH);

        /// <summary>The factor of the first entry of exactly that size; 1 when none matches.</summary>
        public float GetMatch(int pixelWidth, int pixelHeight)
        {
            if (_matchInfos == null)
            {
                EngineLog.Warning("MatchInfos is null");
                EngineLog.Warning("Match Standard = 1.0");
                return STANDARD_MATCH;
            }
            for (int i = 0; i < _matchInfos.Count; i++)
            {
                if (_matchInfos[i] == null) continue;
                float match = _matchInfos[i].GetMatch(pixelWidth, pixelHeight);
                // Exact float comparison works because the marker is returned as the same
                // constant, never calculated. An entry whose own Match is -1 is therefore passed
                // over.
                if (match != MatchInfo.MATCH_NOT_FOUND) return match;
            }
            return STANDARD_MATCH;
        }
    }

    public class MatchInfo
    {
        public const float MATCH_NOT_FOUND = -1.0f;

        public float Match;
        public int PixelWidth;
        public int PixelHeight;

        public MatchInfo()
        {
        }

        public MatchInfo(float match, int pixelWidth, int pixelHeight)
        {
            Match = match;
            PixelWidth = pixelWidth;
            PixelHeight = pixelHeight;
        }

        /// <summary>
        /// Both dimensions must be equal, with no tolerance or rotation: an entry for 1080 by 1920
        /// does not answer for 1920 by 1080.
        /// </summary>
        public float GetMatch(int pixelWidth, int pixelHeight) =>
            pixelWidth == PixelWidth && pixelHeight == PixelHeight ? Match : MATCH_NOT_FOUND;
    }
}
