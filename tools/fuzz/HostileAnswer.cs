// One raw answer of the hostile server: bytes sent as they are (status line and headers included),
// optionally one byte at a time, or nothing at all while the connection is held open.
namespace FamilyErrands.Fuzz;

public sealed record HostileAnswer(byte[] Bytes, bool Drip = false, bool Stall = false);
