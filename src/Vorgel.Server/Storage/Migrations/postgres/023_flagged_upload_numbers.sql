-- Every other whole number of this schema is BIGINT, and the server reads them all as 64-bit; Npgsql reads no
-- INTEGER column that way.
ALTER TABLE flagged_uploads
    ALTER COLUMN chall_index TYPE BIGINT,
    ALTER COLUMN claimed_dollars TYPE BIGINT,
    ALTER COLUMN replayed_dollars TYPE BIGINT;
