using Vexo.Content.Audio;
using Vexo.Core.Frame;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Map.InteractebleObjects;

/// <summary>
/// Plays a timed list of sounds after each tap of its decoration: every delay counts from the tap, at most one sound
/// starts per frame, and a tap while the list plays starts it again from the first sound.
/// </summary>
public sealed class SoundAnimation : Component, IUpdateHandler
{
    [NotCloned]
    private Action<Transform>? _onClick;

    [NotCloned]
    private float _time;

    [NotCloned]
    private int _index = -1;

    /// <summary>The tappable decoration; the one on this object when left empty.</summary>
    public ClickableObject? Clickable { get; set; }

    /// <summary>The sounds in the order they play.</summary>
    public List<SoundEffect> Sounds { get; set; } = new();

    [field: NotCloned]
    public bool IsUpdating { get; set; }

    [field: NotCloned]
    public bool IsRegistered { get; set; }

    public void OnUpdate()
    {
        _time += Time.DeltaTime;
        if (_index + 1 >= Sounds.Count)
        {
            UpdateNotifier.Instance?.UnRegister(this);
            return;
        }

        var next = Sounds[_index + 1];
        if (_time > next.Delay)
        {
            if (next.Sound is not null)
            {
                AudioManager.Play(next.Sound);
            }

            _index++;
        }
    }

    protected override void Start()
    {
        Clickable ??= GetComponent<ClickableObject>();
        if (Clickable is not null)
        {
            Clickable.OnClick += _onClick = OnClick;
        }
    }

    protected override void OnDestroy()
    {
        if (Clickable is not null && _onClick is not null)
        {
            Clickable.OnClick -= _onClick;
        }

        UpdateNotifier.Instance?.UnRegister(this);
    }

    private void OnClick(Transform tapped)
    {
        _time = 0f;
        _index = -1;
        UpdateNotifier.Instance?.Register(this);
    }
}
