namespace Orv.Utils;

/// <summary>Keeps its object (with everything under it) alive and unique across scene loads, when set to.</summary>
public class PersistGameobject : Singleton<PersistGameobject>;
