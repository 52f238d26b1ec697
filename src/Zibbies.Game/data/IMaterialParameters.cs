namespace Zibbies.Game.Data;

/// <summary>Named float inputs of a shader material (the grass and tree wind of the outdoor scenes).</summary>
public interface IMaterialParameters
{
    void SetFloat(string name, float value);

    float GetFloat(string name);
}
