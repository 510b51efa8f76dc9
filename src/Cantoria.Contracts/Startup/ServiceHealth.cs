namespace Cantoria.Contracts;

/// <summary>What the health address says, by name, as plain text.</summary>
public enum ServiceHealth
{
    Ok,
    RefOnly,
    SysDown,
    IncompleteBehavior,
    RegistrationImpossible,
}
