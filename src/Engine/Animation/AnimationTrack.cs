using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>One animated property of one object (found by its path of child names below the animator).</summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => Path = path;

    /// <summary>"" for the animator's own object, else child names joined by '/'.</summary>
    public string Path { get; }

    public abstract float Length { get; }

    /// <summary>Writes the value at <paramref name="time"/> seconds into the target.</summary>
    public abstract void Apply(GameObject target, float time);

    protected static (int index, float t) Locate<T>(Keyframe<T>[] keys, float time)
    {
        if (time <= keys[0].Time) return (0, 0);
        for (int i = 0; i < keys.Length - 1; i++)
        {
            if (time < keys[i + 1].Time)
            {
                float span = keys[i + 1].Time - keys[i].Time;
                return (i, span <= 0 ? 1 : (time - keys[i].Time) / span);
            }
        }
        return (keys.Length - 1, 0);
    }

    protected static float Smooth(float t) => t * t * (3 - 2 * t);
}

/// <summary>Animates the local position.</summary>
public sealed class PositionTrack(string path, params Keyframe<Vector3>[] keys) : AnimationTrack(path)
{
    public override float Length => keys[^1].Time;

    public override void Apply(GameObject target, float time)
    {
        var (i, t) = Locate(keys, time);
        target.Transform.LocalPosition = i + 1 < keys.Length ? Vector3.Lerp(keys[i].Value, keys[i + 1].Value, Smooth(t)) : keys[i].Value;
    }
}

/// <summary>Animates the local scale.</summary>
public sealed class ScaleTrack(string path, params Keyframe<Vector3>[] keys) : AnimationTrack(path)
{
    public override float Length => keys[^1].Time;

    public override void Apply(GameObject target, float time)
    {
        var (i, t) = Locate(keys, time);
        target.Transform.LocalScale = i + 1 < keys.Length ? Vector3.Lerp(keys[i].Value, keys[i + 1].Value, Smooth(t)) : keys[i].Value;
    }
}

/// <summary>Animates the local rotation in degrees.</summary>
public sealed class RotationTrack(string path, params Keyframe<float>[] keys) : AnimationTrack(path)
{
    public override float Length => keys[^1].Time;

    public override void Apply(GameObject target, float time)
    {
        var (i, t) = Locate(keys, time);
        target.Transform.LocalRotation = i + 1 < keys.Length ? keys[i].Value + (keys[i + 1].Value - keys[i].Value) * t : keys[i].Value;
    }
}

/// <summary>Animates the tint of every colour target on the object.</summary>
public sealed class ColorTrack(string path, params Keyframe<Color>[] keys) : AnimationTrack(path)
{
    public override float Length => keys[^1].Time;

    public override void Apply(GameObject target, float time)
    {
        var (i, t) = Locate(keys, time);
        var value = i + 1 < keys.Length ? Color.Lerp(keys[i].Value, keys[i + 1].Value, t) : keys[i].Value;
        foreach (var c in target.components)
            if (c is IColorTarget ct) ct.Color = value;
    }
}

/// <summary>Shows sprite frames one after another.</summary>
public sealed class SpriteTrack(string path, params Keyframe<Sprite?>[] keys) : AnimationTrack(path)
{
    public override float Length => keys[^1].Time;

    public override void Apply(GameObject target, float time)
    {
        var (i, _) = Locate(keys, time);
        foreach (var c in target.components)
            if (c is ISpriteTarget st) st.Sprite = keys[i].Value;
    }
}

/// <summary>Switches an object on and off.</summary>
public sealed class ActiveTrack(string path, params Keyframe<bool>[] keys) : AnimationTrack(path)
{
    public override float Length => keys[^1].Time;

    public override void Apply(GameObject target, float time)
    {
        var (i, _) = Locate(keys, time);
        target.SetActive(keys[i].Value);
    }
}
