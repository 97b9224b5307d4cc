// A character's (or UI element's) animation component: clips by name, cross-fades, and a default
// clip that plays from creation. It animates either a rig of joint objects or a UI element's alpha.
// Bindings are kept in plain fields, so copying an object gives the copy a player on its own joints.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Engine.Animation;

public sealed class AnimationPlayer : Behaviour
{
    private List<IAnimationClip> clips = [];
    private Transform[]? rigJoints;
    private Vector3[] rigRestPositions = [];
    private Quaternion[] rigRestRotations = [];
    private UiText? fadedText;
    private UiImage? fadedImage;
    private ClipMixer? mixer;
    private string? requestedBeforeCreation;
    private float requestedFade;

    /// <summary>The clip played from creation, and by <see cref="Play()"/>.</summary>
    public string? DefaultClip { get; set; }

    public string? CurrentClipName => requestedBeforeCreation ?? mixer?.CurrentClipName;

    /// <summary>Share of the current clip in the shown pose: rises from 0 to 1 during a cross-fade.</summary>
    public float FadeWeight => mixer?.FadeWeight ?? 1f;

    public bool IsFading => mixer?.IsFading ?? false;

    /// <summary>Seconds into the current clip's present pass.</summary>
    public float CurrentTime => mixer?.CurrentTime ?? 0f;

    /// <summary>Animates these joints; their present local transforms are the rest pose every clip starts from.</summary>
    public void BindRig(IReadOnlyList<Transform> joints)
    {
        ArgumentNullException.ThrowIfNull(joints);
        if (joints.Count == 0 || joints.Any(joint => joint is null))
        {
            throw new ArgumentException("A rig needs one or more joints and no empty entries.", nameof(joints));
        }

        ClearBindings();
        rigJoints = [.. joints];
        rigRestPositions = [.. rigJoints.Select(joint => joint.LocalPosition)];
        rigRestRotations = [.. rigJoints.Select(joint => joint.LocalRotation)];
    }

    /// <summary>Animates the alpha of a text element's colour.</summary>
    public void BindAlpha(UiText text)
    {
        ArgumentNullException.ThrowIfNull(text);
        ClearBindings();
        fadedText = text;
    }

    /// <summary>Animates the alpha of an image's colour.</summary>
    public void BindAlpha(UiImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        ClearBindings();
        fadedImage = image;
    }

    public void AddClip(IAnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (HasClip(clip.Name))
        {
            throw new ArgumentException($"{SceneObject.Name} already has a clip named \"{clip.Name}\"; give each clip its own name.", nameof(clip));
        }

        clips.Add(clip);
        mixer?.Add(clip);
    }

    public void AddClips(IEnumerable<IAnimationClip> library)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (var clip in library)
        {
            AddClip(clip);
        }
    }

    // A plain loop: characters ask for their clip every frame, and a capturing lambda would allocate each time.
    public bool HasClip(string name)
    {
        foreach (var clip in clips)
        {
            if (string.Equals(clip.Name, name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsPlaying(string name) => requestedBeforeCreation is not null
        ? string.Equals(requestedBeforeCreation, name, StringComparison.Ordinal)
        : mixer?.IsPlaying(name) ?? false;

    /// <summary>Blends from the pose shown now into <paramref name="name"/> over <paramref name="seconds"/>; the clip already playing keeps playing.</summary>
    public void CrossFade(string name, float seconds)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!HasClip(name))
        {
            throw new ArgumentException($"{SceneObject.Name} has no clip named \"{name}\"; add it with AddClip first (it has: {string.Join(", ", clips.Select(clip => clip.Name))}).", nameof(name));
        }

        if (!IsCreated)
        {
            requestedBeforeCreation = name;
            requestedFade = seconds;
            return;
        }

        RequireMixer().CrossFade(name, seconds);
    }

    /// <summary>Plays <paramref name="name"/> at once, without a blend; a clip already playing keeps playing.</summary>
    public void Play(string name) => CrossFade(name, 0f);

    /// <summary>Plays the default clip at once.</summary>
    public void Play() => Play(DefaultClip ?? throw new InvalidOperationException($"{SceneObject.Name} has no default clip; set DefaultClip or call Play(name)."));

    protected override void OnCreated()
    {
        // A copied object arrives with the template's clip list and mixer; it gets its own of both.
        clips = [.. clips];
        mixer = null;
        var first = requestedBeforeCreation ?? DefaultClip;
        var fade = requestedBeforeCreation is null ? 0f : requestedFade;
        requestedBeforeCreation = null;
        if (first is not null && HasClip(first) && BuildMixer() is { } created)
        {
            created.CrossFade(first, fade);
        }
    }

    protected override void OnUpdate()
    {
        var active = mixer ?? BuildMixer();
        if (active is null)
        {
            return;
        }

        if (active.CurrentClipName is null && DefaultClip is not null && HasClip(DefaultClip))
        {
            active.CrossFade(DefaultClip, 0f);
        }

        active.Advance(Time.DeltaTime);
    }

    private ClipMixer RequireMixer() => mixer ?? BuildMixer()
        ?? throw new InvalidOperationException($"{SceneObject.Name}'s animation player animates nothing yet; call BindRig or BindAlpha before playing clips.");

    private ClipMixer? BuildMixer()
    {
        IPoseTarget? target = rigJoints is not null ? new RigPoseTarget(rigJoints, rigRestPositions, rigRestRotations)
            : fadedText is { } text ? new UiAlphaTarget(() => text.Color, color => text.Color = color)
            : fadedImage is { } image ? new UiAlphaTarget(() => image.Color, color => image.Color = color)
            : null;
        if (target is null)
        {
            return null;
        }

        mixer = new ClipMixer(target);
        foreach (var clip in clips)
        {
            mixer.Add(clip);
        }

        return mixer;
    }

    private void ClearBindings()
    {
        rigJoints = null;
        fadedText = null;
        fadedImage = null;
        mixer = null;
    }
}
