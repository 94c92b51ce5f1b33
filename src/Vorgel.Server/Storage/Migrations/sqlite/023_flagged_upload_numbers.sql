-- SQLite's INTEGER is 64-bit already: nothing to change (the PostgreSQL script widens its columns).
SELECT 1;
