/// <summary>Turning a placement in its own frame, which the engine's transform does not offer.</summary>
internal static class LocalRotation
{
    /// <summary>Composes one Euler turn in degrees (about z, then x, then y) onto the local rotation.</summary>
    public static void RotateSelf(Transform transform, Vector3 eulerDegrees)
    {
        if (eulerDegrees == Vector3.Zero) return;
        transform.localRotation *= Rotations.Euler(eulerDegrees);
    }
}
