using System.Collections;
using System.Numerics;
using data.catalogue;
using platform.engine;
using platform.render;
using platform.render.animation;
using platform.render.skeleton;

namespace match.visuals
{
    /// <summary>
    /// Dresses a character's body in its character's parts each time the match brings it onto the pitch, so the bot,
    /// whose look is not chosen by the player, is drawn as well. It waits a frame, for the body has learnt its
    /// character by then.
    /// </summary>
    public sealed class CharacterLook : Behaviour
    {
        public BasicCharacter _character;
        public CharacterBodyView _view;
        public Animator _animator;
        public SkeletonAnimation _skeleton;

        protected internal override void OnEnable() => StartCoroutine(ShowNextFrame());

        private IEnumerator ShowNextFrame()
        {
            yield return null;
            if (_character == null || _view == null) yield break;
            if (ShowSkeleton(_character.CharacterName)) yield break;
            _view.Show(_character.CharacterName);
            _character._renderers = new Renderer[] { _view._legs, _view._body, _view._head };
            _view.SetVisible(_character.RenderersRevealed && !_character.IsInvisible);
        }

        /// <summary>
        /// Puts the character's own skeleton on the animator's object, so the animator's clips play on it; the part
        /// sprites stay as the fallback for a character without one.
        /// </summary>
        private bool ShowSkeleton(CharacterNames name)
        {
            if (_animator == null) return false;
            SkeletonCatalog catalog = SkeletonCatalog.Current;
            if (!catalog.TryGet(name.ToString(), out SkeletonData data)) return false;

            SkeletonAnimation skeleton = _skeleton ?? _animator.GetComponent<SkeletonAnimation>()
                ?? _animator.GameObject.AddComponent<SkeletonAnimation>();
            skeleton.SortingLayerName = MatchScene.CharactersLayer;
            skeleton.SkeletonData = data;
            _character._renderers = new Renderer[] { skeleton };
            skeleton.Enabled = _character.RenderersRevealed && !_character.IsInvisible;
            // The rig faces right; the character template faces -x.
            _animator.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            _animator.Target = skeleton;
            _view.SetVisible(false);
            return true;
        }
    }
}
