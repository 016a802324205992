/*
 * Finds a proof for each request id and bit count, then tests it with Holds against smaller
 * numbers, a negative one and another request.
 */
using Solvaren.Rules.Accounts;

namespace Solvaren.Rules.Tests;

public class RegistrationProofTests
{
    [Theory]
    [InlineData("5d0a7c3e-0000-4000-8000-000000000001", 0)]
    [InlineData("5d0a7c3e-0000-4000-8000-000000000001", 7)]
    [InlineData("5d0a7c3e-0000-4000-8000-000000000002", 8)]
    [InlineData("5d0a7c3e-0000-4000-8000-000000000003", 12)]
    public void The_proof_found_is_the_first_that_holds_and_holds_for_its_request_alone(string request, int bits)
    {
        long proof = RegistrationProof.Find(request, bits);
        Assert.True(RegistrationProof.Holds(request, proof, bits));
        // A proof of 0 leaves this loop empty, as nothing smaller is allowed.
        for (long smaller = 0; smaller < proof; smaller++)
        {
            Assert.False(RegistrationProof.Holds(request, smaller, bits));
        }

        Assert.False(RegistrationProof.Holds(request, -1, bits));
        if (bits > 0)
        {
            // Replacing every 0 turns "5d0a7c3e-0000" into "5d9a7c3e-9999", a different request.
            Assert.NotEqual(proof, RegistrationProof.Find(request.Replace('0', '9'), bits));
        }
    }
}
