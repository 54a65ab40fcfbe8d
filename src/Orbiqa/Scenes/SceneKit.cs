using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Scenes;

/// <summary>Builders for the 3D side of scenes: cameras, lights, models.</summary>
public static class SceneKit
{
    public static Camera Camera(Scene scene, string name, Vector3 position, Vector3 lookAt, float fov = 50f)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        LookAt(o.Transform, lookAt);
        var cam = o.AddComponent<Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    /// <summary>Turns a transform so its forward (-Z) axis points at a world point, keeping +Y up.</summary>
    public static void LookAt(Transform t, Vector3 target)
    {
        var view = Matrix4x4.CreateLookAt(t.Position, target, Vector3.UnitY);
        Matrix4x4.Invert(view, out var world);
        t.Rotation = Quaternion.CreateFromRotationMatrix(world);
    }

    public static Light Light(Scene scene, Vector3 towardsLight, float intensity = 1f)
    {
        var o = scene.Create("Directional Light");
        o.Transform.Position = towardsLight;
        LookAt(o.Transform, Vector3.Zero);
        var l = o.AddComponent<Light>();
        l.Intensity = intensity;
        return l;
    }

    /// <summary>A model object drawn by id, with a sphere collider of the model's size so it can be tapped.</summary>
    public static GameObject Model(GameObject parent, string name, string modelId, float scale, Vector3 localPosition, float colliderRadius = ModelSize.BodyRadius)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = localPosition;
        o.Transform.SetUniformScale(scale);
        o.AddComponent<MeshRenderer>().Model = modelId;
        if (colliderRadius > 0) o.AddComponent<SphereCollider>().Radius = colliderRadius;
        return o;
    }
}
