/// <summary>A named square status.</summary>
public sealed class Pet
{
    /// <summary>
    /// Both fields stay writable after construction, so holders share later changes.
    /// </summary>
    public string name;
    public BlockStatus status;

    public Pet(string name, BlockStatus status)
    {
        this.name = name;
        this.status = status;
    }
}
