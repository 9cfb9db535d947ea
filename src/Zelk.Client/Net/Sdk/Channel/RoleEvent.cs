namespace Zelk.SDK;

/// <summary>Why a role is reported to the channel. Scripts give the number as "state".</summary>
internal enum RoleEvent
{
    Created,
    EnteredGame,
    Updated,
}
