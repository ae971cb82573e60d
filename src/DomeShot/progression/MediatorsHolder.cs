using platform.engine;
using ui.dialogs.lobbyDialog;

namespace progression
{
    /// <summary>A screen that keeps its mediators' holder and asks it to show a character.</summary>
    public interface IMediatorRecipient
    {
        IMediator Mediator { get; }
        void InjectMediator(IMediator mediator);
    }

    /// <summary>
    /// Makes a screen's mediators once, when it starts, hands itself to the screen, and passes every request to show
    /// a character on to all of them in the order they were made.
    /// </summary>
    public abstract class MediatorsHolder : Behaviour, IMediator
    {
        protected readonly List<IMediator> _mediators = new();

        /// <summary>The screen that receives the holder; ignored unless it is an <see cref="IMediatorRecipient"/>.</summary>
        public Component _mediatorRecipient;

        public IReadOnlyList<IMediator> Mediators => _mediators;

        protected internal override void Start()
        {
            CreateMediators();
            InjectMediator();
        }

        protected internal override void OnDestroy() => OnDestroyMediator();

        public virtual void UpdateMediator(int characterIndex)
        {
            for (int i = 0; i < _mediators.Count; i++) _mediators[i].UpdateMediator(characterIndex);
        }

        public virtual void OnDestroyMediator()
        {
            for (int i = 0; i < _mediators.Count; i++) _mediators[i].OnDestroyMediator();
        }

        protected abstract void CreateMediators();

        private void InjectMediator()
        {
            if (_mediatorRecipient is IMediatorRecipient recipient) recipient.InjectMediator(this);
        }
    }
}
