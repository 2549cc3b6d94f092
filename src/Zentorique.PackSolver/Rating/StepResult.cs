namespace Zentorique.PackSolver.Rating;

/// <summary>What one pass of a technique did: nothing, some deductions, or proof that the board cannot be finished.</summary>
internal readonly record struct StepResult(int Deductions, bool Contradiction)
{
    public static readonly StepResult Nothing = new(0, false);
    public static readonly StepResult Dead = new(0, true);

    public bool Progress => Deductions > 0 && !Contradiction;
}
