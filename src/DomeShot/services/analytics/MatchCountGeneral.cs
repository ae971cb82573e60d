using configs.Constants;
using core.eventsystem;
using data.prefs;
using platform.engine;
using platform.storage;

namespace services.analytics
{
    /// <summary>The visit counts waiting to be sent, kept in the preferences as {"matchCounts":[3,5]}.</summary>
    public sealed class MatchCountGeneralData
    {
        public List<int> matchCounts { get; set; } = new();
    }

    /// <summary>
    /// Counts the matches of one visit of the lobby: from its creation, or from a return after a pause, until the app
    /// is paused or quit. A visit ended offline is stored and sent the next time the lobby opens online. The pause
    /// a full-screen ad causes is not the end of a visit.
    /// </summary>
    public sealed class MatchCountGeneral : Behaviour
    {
        private readonly Subscriptions subs = new();
        private int _matchCountOnStart;
        private bool _isSend;
        private bool _isAdsShow;

        /// <summary>The lobby copy built only to warm up: it never sends.</summary>
        public bool IsPreloadCopy { get; set; }

        private static string Key => PreferenceKeyCatalogue.AdsAnalyticsNotifications.MATCH_COUNT_GENERAL_DATA;

        protected internal override void Awake()
        {
            GetSaveMatchCount();
            subs.On(UpdateHubEvents.APP_QUIT, OnVisitEnd)
                .On(UpdateHubEvents.APP_PAUSE, OnVisitEnd)
                .On(UpdateHubEvents.APP_AFTER_PAUSE, OnAfterPause)
                .On(LobbyEvents.BLOCK_ANALYTICS_REWARD, OnAdShowing);
        }

        protected internal override void OnEnable()
        {
            if (IsPreloadCopy || !AnalyticsSdk.IsConnected) return;
            MatchCountGeneralData stored = Stored();
            if (stored == null || stored.matchCounts.Count == 0) return;
            foreach (int count in stored.matchCounts) CustomAnalyticsEvents.MatchCountGeneral(count);
            Prefs.DeleteKey(Key);
            Preferences.Save();
        }

        protected internal override void OnDestroy() => subs.Clear();

        public int GetMatchesPlayed() => AnalyticsConstants.PlayedMatches - _matchCountOnStart;

        public void GetSaveMatchCount() => _matchCountOnStart = AnalyticsConstants.PlayedMatches;

        private void OnVisitEnd()
        {
            if (_isAdsShow || _isSend) return;
            int played = GetMatchesPlayed();
            CustomAnalyticsEvents.MatchCountGeneral(played);
            if (!AnalyticsSdk.IsConnected)
            {
                MatchCountGeneralData stored = Stored() ?? new MatchCountGeneralData();
                stored.matchCounts.Add(played);
                Prefs.Write(Key, JsonUtil.ToJson(stored));
                Preferences.Save();
            }
            _isSend = true;
        }

        private void OnAdShowing() => _isAdsShow = true;

        private void OnAfterPause()
        {
            if (_isAdsShow)
            {
                _isAdsShow = false;
                return;
            }
            if (!_isSend) return;
            GetSaveMatchCount();
            _isSend = false;
        }

        private static MatchCountGeneralData Stored()
        {
            Prefs.Read(Key, out string json);
            if (string.IsNullOrEmpty(json)) return null;
            if (JsonUtil.TryFromJson(json, out MatchCountGeneralData data) && data?.matchCounts != null) return data;
            core.logging.CustomLog.SendWarning("MatchCountGeneral: the stored visit counts are unreadable; they are dropped.");
            return null;
        }
    }
}
