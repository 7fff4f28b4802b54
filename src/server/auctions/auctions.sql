CREATE TABLE IF NOT EXISTS auctions (
  id INTEGER PRIMARY KEY,
  item_id INTEGER NOT NULL REFERENCES items,
  seller_id INTEGER NOT NULL REFERENCES users,
  currency INTEGER NOT NULL,
  starting_price INTEGER NOT NULL,
  minimum_price INTEGER NOT NULL CHECK (minimum_price BETWEEN 0 AND starting_price),
  status INTEGER NOT NULL DEFAULT 0,
  created_at INTEGER NOT NULL,
  expires_at INTEGER NOT NULL
);

CREATE UNIQUE INDEX IF NOT EXISTS one_active_auction_per_item ON auctions (item_id) WHERE status = 0;
CREATE VIEW IF NOT EXISTS active_auctions AS SELECT * FROM auctions WHERE status = 0;
