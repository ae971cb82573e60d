using System.Collections;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.engine;

namespace match.visuals
{
    /// <summary>One trail effect of the bot's weapon and how long an attack shows it.</summary>
    public sealed class WeaponTrailData
    {
        public GameObject Trail;
        public WeaponTrailController.TrailType Type;
        public float TrailDuration;
        public bool Enabled;
    }

    /// <summary>
    /// Short trails on the bot's weapon, shown with each of its melee attacks while a modifier that uses them is on.
    /// Characters who fight without a blade never show them.
    /// </summary>
    public sealed class WeaponTrailController : Behaviour
    {
        public enum TrailType
        {
            StunModificator = 0,
            IncreasedPower = 1,
        }

        public List<WeaponTrailData> _weaponTrailDatas = new();

        private readonly Subscriptions subs = new();

        protected internal override void Awake() =>
            subs.On(AnimationEvents.BOT_ATTACK, OnBotAttack)
                .On<ModificatorTrailData>(ParticleEvents.SHOW_WEAPON_TRAIL, OnSwitchTrail);

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnDisable()
        {
            for (int i = 0; i < _weaponTrailDatas.Count; i++) _weaponTrailDatas[i].Trail?.SetActive(false);
        }

        /// <summary>The bot's look: the character its body shows.</summary>
        private static CharacterNames BotCharacter => BaseGameManager.Instance?.AiPlayer?.CharacterName ?? CharacterNames.Rookie;

        private void OnBotAttack()
        {
            CharacterNames bot = BotCharacter;
            if (bot == CharacterNames.Smiley || bot == CharacterNames.Freddy || bot == CharacterNames.Witcher) return;
            if (!GameObject.ActiveInHierarchy) return;
            for (int i = 0; i < _weaponTrailDatas.Count; i++)
                if (_weaponTrailDatas[i].Enabled) StartCoroutine(ShowTrail(_weaponTrailDatas[i]));
        }

        private static IEnumerator ShowTrail(WeaponTrailData data)
        {
            data.Trail?.SetActive(true);
            yield return new WaitForSeconds(data.TrailDuration);
            data.Trail?.SetActive(false);
        }

        private void OnSwitchTrail(ModificatorTrailData data)
        {
            if (data == null) return;
            for (int i = 0; i < _weaponTrailDatas.Count; i++)
            {
                if (_weaponTrailDatas[i].Type != data.Type) continue;
                _weaponTrailDatas[i].Enabled = data.IsEnabled;
                return;
            }
        }
    }
}
