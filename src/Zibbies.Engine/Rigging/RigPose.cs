using System.Numerics;

namespace Zibbies.Engine.Rigging;

/// <summary>
/// The per-bone offsets and per-part visuals of one renderer this frame, and the bone matrices they give.
/// Arrays are sized once per rig so posing never allocates.
/// </summary>
internal sealed class RigPose
{
    public float[] Rotation = [];
    public Vector2[] Translation = [];
    public Vector2[] Scale = [];
    public Matrix3x2[] World = [];

    /// <summary>Per part: visual index (0 main, 1.. alternatives) or -1 when hidden.</summary>
    public int[] Visual = [];

    public void Resize(RigDefinition rig)
    {
        var bones = rig.Bones.Count;
        if (Rotation.Length != bones)
        {
            Rotation = new float[bones];
            Translation = new Vector2[bones];
            Scale = new Vector2[bones];
            World = new Matrix3x2[bones];
        }
        if (Visual.Length != rig.Parts.Count) Visual = new int[rig.Parts.Count];
    }

    public void SetRest(RigDefinition rig)
    {
        Array.Clear(Rotation);
        Array.Clear(Translation);
        Array.Fill(Scale, Vector2.One);
        var parts = rig.Parts;
        for (var i = 0; i < parts.Count; i++) Visual[i] = parts[i].VisibleByDefault ? 0 : -1;
    }

    /// <summary>Bone-to-rig matrices; parents come before children, so one pass is enough.</summary>
    public void ComputeWorld(RigDefinition rig)
    {
        var bones = rig.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var local = Matrix3x2.CreateScale(bone.RestScale * Scale[i])
                * Matrix3x2.CreateRotation((bone.RestRotation + Rotation[i]) * MathUtil.Deg2Rad)
                * Matrix3x2.CreateTranslation(bone.RestPosition + Translation[i]);
            World[i] = bone.ParentIndex < 0 ? local : local * World[bone.ParentIndex];
        }
    }

    public RigBonePose BonePose(RigBone bone) =>
        new(bone.RestPosition + Translation[bone.Index], bone.RestRotation + Rotation[bone.Index], bone.RestScale * Scale[bone.Index]);
}
