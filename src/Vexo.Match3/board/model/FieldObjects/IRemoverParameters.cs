namespace Vexo.Board.Model.FieldObjects;

/// <summary>A remover: the level set-up files its cell under <see cref="MovesToShow"/>.</summary>
public interface IRemoverParameters : ICopyParameters
{
    bool IsEnable { get; set; }

    int MovesToShow { get; set; }
}
