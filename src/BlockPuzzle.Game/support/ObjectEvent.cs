/// <summary>A scene-bindable event carrying one argument of any kind.</summary>
public sealed class ObjectEvent : ListenerEvent<object?> { }
