using configs.Constants;
using services.ads;
using core.Dialogs;
using core.eventsystem;
using core.sdk;
using data.remote;
using data.save;
using platform.engine;
using platform.storage;
using rewards;

namespace gloryRoad
{
    /// <summary>Presents one reward just won and, when dismissed, runs the caller's continuation, after an interstitial when asked for.</summary>
    public sealed class GloryRoadRewardDialog : BaseDialog
    {
        public platform.ui.RectTransform _content;
        public List<GloryRoadVisualTemplate> _visualTemplates = new();
        public BaseGloryRoadRewardVisual _rewardVisual;
        public Action _rewardOpening;
        private Action _adsCallback;
        private bool _isRewardCreated;

        public override void ApplyParams(object[] parameters)
        {
            base.ApplyParams(parameters);
            _adsCallback = parameters != null && parameters.Length > 0 ? parameters[0] as Action : null;
            GloryRoadDialog.AdvanceAwardState();
        }

        public void CreateVisual(Reward reward)
        {
            if (_isRewardCreated && _rewardVisual.IsAlive()) GameObject.Destroy(_rewardVisual.GameObject);
            _isRewardCreated = false;
            _rewardVisual = null;
            if (reward == null) return;
            foreach (GloryRoadVisualTemplate template in _visualTemplates)
            {
                if (template.Kind != reward.CollectionType) continue;
                _rewardVisual = GameObject.Instantiate(template.Prefab, _content != null ? _content : Transform).GetComponent<BaseGloryRoadRewardVisual>();
                _rewardVisual?.SetupRewardData(reward, string.Empty);
                _isRewardCreated = true;
                return;
            }
        }

        public override void OnMainButtonClick()
        {
            if (GetData.GetInt<TutorialData>(TutorialType.GloryRoad) != 1)
            {
                EventManager.Invoke(TutorialEvents.RUN_GLORY_ROAD_TUTORIAL);
                Close();
                return;
            }
            Action continuation = _adsCallback;
            _adsCallback = null;
            if (shop.InAppLoader.IsNoAdsBought || RemoteConfigsSettings.AdvertisementConfig?.Interstitials?.GloryRoadAds != true)
                continuation?.Invoke();
            else AdsHandler.Interstitial.ShowInterstitial(AdsConstants.Placements.INTER_ON_MATCH_WIN, continuation);
            Close();
        }

        public override void OnHideComplete()
        {
            base.OnHideComplete();
            if (State != DialogState.Closed) return;
            _isRewardCreated = false;
            GloryRoadDialog.IsRewardScrolling = false;
            EventManager.Invoke(GloryRoadEvents.GLORY_ROAD_REWARD_DISABLED);
        }
    }

}
