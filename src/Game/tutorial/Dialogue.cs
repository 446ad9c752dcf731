/// <summary>A dialogue of the tutorial screens: a speaker's name, its number and its sentences.</summary>
public sealed class Dialogue
{
    public string name = "";
    public int id;
    public string[] sentences = [];
}
