/*
 * Serializable pair of a whole number and a nullable name.
 */
namespace API.Model;

[Serializable]
public class GameModel
{
    public int id;
    public string? name;
}
