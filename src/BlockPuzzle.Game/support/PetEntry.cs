/// <summary>A named count with an optional pet.</summary>
public sealed class PetEntry
{
    public string name;
    public int count;
    public Pet? pet;

    public PetEntry(string name, int count)
    {
        this.name = name;
        this.count = count;
    }
}
